using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Input;

/// <summary>
/// Evaluates the enabled action maps once per frame before any hook (or at each physics step, by the update mode),
/// lets the player-input components report, and closes the frame of the devices so edges last one frame.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private readonly List<InputActionMap> _maps = new();
    private readonly List<PlayerInput> _players = new();
    private readonly DeviceSnapshot _lastRead = new();

    private InputSystem(InputDevices devices) => Devices = devices;

    /// <summary>The keyboard, mouse and gamepad the backends fill.</summary>
    public InputDevices Devices { get; }

    /// <summary>When actions are evaluated; a physics step that sees no device change reports nothing new.</summary>
    public InputUpdateMode updateMode { get; set; } = InputUpdateMode.ProcessEventsInDynamicUpdate;

    /// <summary>The engine's input system, installed on first use.</summary>
    public static InputSystem Of(GameEngine engine)
    {
        var system = engine.FindService<InputSystem>();
        if (system != null) return system;
        system = new InputSystem(engine.GetService<InputDevices>());
        engine.SetService(system);
        engine.AddSystem(FrameStage.BeginFrame, system);
        engine.AddSystem(FrameStage.PhysicsStep, system);
        engine.AddSystem(FrameStage.EndFrame, system);
        return system;
    }

    public void Run(GameEngine engine, FrameStage stage)
    {
        if (stage == FrameStage.EndFrame)
        {
            Devices.EndFrame();
            return;
        }
        bool fixedMode = updateMode == InputUpdateMode.ProcessEventsInFixedUpdate;
        if ((stage == FrameStage.PhysicsStep) != fixedMode) return;
        bool devicesChanged = _lastRead.Take(Devices);
        for (int i = 0; i < _maps.Count; i++) _maps[i].Update(Devices, devicesChanged);
        for (int i = 0; i < _players.Count; i++) _players[i].Dispatch();
    }

    internal void AddMap(InputActionMap map)
    {
        if (!_maps.Contains(map)) _maps.Add(map);
    }

    internal void RemoveMap(InputActionMap map) => _maps.Remove(map);

    internal void AddPlayer(PlayerInput player)
    {
        if (!_players.Contains(player)) _players.Add(player);
    }

    internal void RemovePlayer(PlayerInput player) => _players.Remove(player);
}

using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Input;

/// <summary>
/// The device state of one engine. The backend (or a test) writes it before each frame; the input system
/// evaluates actions from it at the start of the frame and keeps this frame's state as the previous one at its end.
/// </summary>
public sealed class InputDevices
{
    public Keyboard keyboard { get; } = new();
    public Mouse mouse { get; } = new();
    public Gamepad gamepad { get; } = new();

    /// <summary>The pointer lock the game asked for (see <see cref="Cursor"/>).</summary>
    public CursorLockMode cursorLockState;
    public bool cursorVisible = true;

    /// <summary>
    /// Whether the game wants the mouse held inside the window for looking, hidden and moving the view without a
    /// button; the backend captures it while this holds and lets it go the frame it stops.
    /// </summary>
    public bool mouseCaptured;

    /// <summary>The frame whose Esc press one part of the game already took, so no other acts on it too.</summary>
    public int escapeTakenFrame = -1;

    /// <summary>The engine's devices, with the input system installed so edges and actions update every frame.</summary>
    public static InputDevices Of(GameEngine engine) => InputSystem.Of(engine).Devices;

    /// <summary>The devices of the engine running on this thread, for code that reads keys outside the action set.</summary>
    public static InputDevices Current => Of(GameEngine.Current);

    internal void EndFrame()
    {
        keyboard.Keys.EndFrame();
        mouse.EndFrame();
        gamepad.Buttons.EndFrame();
    }
}

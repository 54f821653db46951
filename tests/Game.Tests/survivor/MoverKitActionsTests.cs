/*
 * Checks the input asset from raw device state to the messages a player object receives. The
 * constructor connects a gamepad, puts a Receiver and a PlayerInput on one object and ticks once;
 * each test then changes device state, ticks and inspects the recorded calls or the action's
 * current value. The cases fix the bindings, the scaling and dead zones, when press and release
 * are reported, and which controls survive a scheme mask. Several tests require an empty call
 * list, so the setup tick itself must report nothing.
 */
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.survivor;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public sealed class MoverKitActionsTests : IDisposable
{
    private readonly GameEngine _engine = new(seed: 1);
    private readonly HeadlessHost _host;
    private readonly InputDevices _devices;
    private readonly InputActionAsset _asset = MoverKitActions.Create();
    private readonly Receiver _receiver;

    /// <summary>
    /// PlayerInput calls these methods by name, "On" plus the action, so renaming one would
    /// silently stop its recording. Each call stores the value and press state at once, giving the
    /// tests an ordered history.
    /// </summary>
    private sealed class Receiver : MonoBehaviour
    {
        public readonly List<(string action, Vector2 value, bool pressed)> Calls = new();
        public void OnMove(InputValue v) => Calls.Add(("Move", v.Get<Vector2>(), v.isPressed));
        public void OnLook(InputValue v) => Calls.Add(("Look", v.Get<Vector2>(), v.isPressed));
        public void OnJump(InputValue v) => Calls.Add(("Jump", v.Get<Vector2>(), v.isPressed));
        public void OnSprint(InputValue v) => Calls.Add(("Sprint", v.Get<Vector2>(), v.isPressed));
        public void OnInteract(InputValue v) => Calls.Add(("Interact", v.Get<Vector2>(), v.isPressed));
    }

    public MoverKitActionsTests()
    {
        _engine.Log.EchoToConsole = false;
        _host = new HeadlessHost(_engine);
        _devices = InputDevices.Of(_engine);
        _devices.gamepad.connected = true;
        var player = new GameObject("PlayerArmature");
        _receiver = player.AddComponent<Receiver>();
        player.AddComponent<PlayerInput>().actions = _asset;
        // Lets the input component start with the devices at rest, so later changes count as fresh
        // input.
        _host.Tick();
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Fails unless the action was reported exactly once, so it checks for repeated messages as
    /// well as fetching the entry.
    /// </summary>
    private (string action, Vector2 value, bool pressed) Only(string action) =>
        Assert.Single(_receiver.Calls, c => c.action == action);

    /// <summary>
    /// Each row holds a label, the held keys and the expected vector. Directions add up without
    /// normalising, so W with D gives (1, 1), but two keys for the same direction still give 1, and
    /// opposite keys cancel to 0.
    /// </summary>
    public static TheoryData<string, Key[], float, float> KeyMoves => new()
    {
        { "w", new[] { Key.W }, 0, 1 },
        { "s", new[] { Key.S }, 0, -1 },
        { "a", new[] { Key.A }, -1, 0 },
        { "d", new[] { Key.D }, 1, 0 },
        { "up arrow", new[] { Key.UpArrow }, 0, 1 },
        { "down arrow", new[] { Key.DownArrow }, 0, -1 },
        { "left arrow", new[] { Key.LeftArrow }, -1, 0 },
        { "right arrow", new[] { Key.RightArrow }, 1, 0 },
        { "w+d diagonal, not normalised", new[] { Key.W, Key.D }, 1, 1 },
        { "s+a diagonal", new[] { Key.S, Key.A }, -1, -1 },
        { "w with up arrow", new[] { Key.W, Key.UpArrow }, 0, 1 },
        { "w against down arrow", new[] { Key.W, Key.DownArrow }, 0, 0 },
        { "arrows mixed with wasd", new[] { Key.UpArrow, Key.A }, -1, 1 },
    };

    [Theory]
    [MemberData(nameof(KeyMoves))]
    public void Move_Keys_GiveTheCompositeVector(string because, Key[] keys, float x, float y)
    {
        foreach (var k in keys) _devices.keyboard[k] = true;
        _host.Tick();
        var expected = new Vector2(x, y);
        Assert.True(expected == _asset.FindAction("Player/Move").ReadValue<Vector2>(), because);
        // A zero result is no change from rest and need not produce a message, so the call is
        // checked only for a non-zero vector.
        if (x != 0 || y != 0) Assert.Equal(expected, Only("Move").value);
    }

    /// <summary>
    /// The dead zone works on the stick's length, not on each axis. (0.08, 0.08) has length about
    /// 0.113 and reads as zero, while (0.6, -0.8) has length 1 and passes unchanged. In between the
    /// value is rescaled: 0.525 becomes 0.5, which agrees with mapping 0.125 to 0.925 onto 0 to 1,
    /// as 0.4 / 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]
    [InlineData(0.08f, 0.08f, 0f, 0f)]
    [InlineData(0.525f, 0f, 0.5f, 0f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0.6f, -0.8f, 0.6f, -0.8f)]
    public void Move_LeftStick_DeadZoneApplied(float sx, float sy, float x, float y)
    {
        _devices.gamepad.leftStick = new Vector2(sx, sy);
        _host.Tick();
        var v = _asset.FindAction("Player/Move").ReadValue<Vector2>();
        Assert.Equal(x, v.x, 4);
        Assert.Equal(y, v.y, 4);
    }

    [Fact]
    public void Move_Released_ReportsZero()
    {
        _devices.keyboard[Key.W] = true;
        _host.Tick();
        _devices.keyboard[Key.W] = false;
        _host.Tick();
        // Letting go must send a zero vector; without it a receiver that stores the last value
        // would keep walking.
        Assert.Equal(new[] { Vector2.up, Vector2.zero }, _receiver.Calls.Select(c => c.value));
    }

    [Fact]
    public void Look_PointerDelta_ScaledBy15()
    {
        _devices.mouse.delta = new Vector2(2, -1);
        _host.Tick();
        Assert.Equal(new Vector2(30, -15), Only("Look").value);
        // The test does not reset the delta, so the zero below shows that pointer movement lasts
        // for one frame only.
        _host.Tick();
        Assert.Equal(Vector2.zero, _receiver.Calls[^1].value);
    }

    /// <summary>
    /// The dead zone comes first and the factor second: 0.525 becomes 0.5 and then 150. In the
    /// other order nearly any tilt would count as full deflection.
    /// </summary>
    [Theory]
    [InlineData(0.525f, 0f, 150f, 0f)]
    [InlineData(0f, -1f, 0f, -300f)]
    [InlineData(0.1f, 0f, 0f, 0f)]
    public void Look_RightStick_DeadZoneThenScaledBy300(float sx, float sy, float x, float y)
    {
        _devices.gamepad.rightStick = new Vector2(sx, sy);
        _host.Tick();
        var v = _asset.FindAction("Player/Look").ReadValue<Vector2>();
        Assert.Equal(x, v.x, 3);
        Assert.Equal(y, v.y, 3);
    }

    /// <summary>
    /// Pairs each press with its release, covering a keyboard and a gamepad control for both
    /// actions.
    /// </summary>
    public static TheoryData<string, Action<InputDevices>, Action<InputDevices>> Presses => new()
    {
        { "Jump", d => d.keyboard[Key.Space] = true, d => d.keyboard[Key.Space] = false },
        { "Jump", d => d.gamepad[GamepadButton.South] = true, d => d.gamepad[GamepadButton.South] = false },
        { "Interact", d => d.keyboard[Key.F] = true, d => d.keyboard[Key.F] = false },
        { "Interact", d => d.gamepad.leftTrigger = 1f, d => d.gamepad.leftTrigger = 0f },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Buttons_ReportThePressOnce_NotTheRelease(string action, Action<InputDevices> press, Action<InputDevices> release)
    {
        press(_devices);
        // Held for three frames and then released for two, so a message repeated while held, or
        // one sent on release, would break the single-call checks.
        _host.Tick(3);
        release(_devices);
        _host.Tick(2);
        Assert.True(Only(action).pressed);
        Assert.Single(_receiver.Calls);
    }

    public static TheoryData<Action<InputDevices>, Action<InputDevices>> SprintControls => new()
    {
        { d => d.keyboard[Key.LeftShift] = true, d => d.keyboard[Key.LeftShift] = false },
        { d => d.gamepad.rightTrigger = 1f, d => d.gamepad.rightTrigger = 0f },
    };

    /// <summary>
    /// Unlike the button actions, sprint also reports the release, because a receiver has to know
    /// when to stop running. Holding for three frames still gives one press.
    /// </summary>
    [Theory]
    [MemberData(nameof(SprintControls))]
    public void Sprint_PassThrough_ReportsPressAndRelease(Action<InputDevices> press, Action<InputDevices> release)
    {
        press(_devices);
        _host.Tick(3);
        release(_devices);
        _host.Tick(2);
        Assert.Equal(new[] { true, false }, _receiver.Calls.Where(c => c.action == "Sprint").Select(c => c.pressed));
    }

    [Fact]
    public void RightShift_IsNotSprint()
    {
        _devices.keyboard[Key.RightShift] = true;
        _host.Tick();
        Assert.Empty(_receiver.Calls);
    }

    [Fact]
    public void GamepadScheme_KeyboardMovesNothing_ButFStillInteracts()
    {
        // The mask leaves only bindings of the gamepad scheme active, so the held keys and the
        // mouse movement must produce no message.
        _asset.bindingMask = MoverKitActions.Gamepad;
        _devices.keyboard[Key.W] = _devices.keyboard[Key.Space] = _devices.keyboard[Key.LeftShift] = true;
        _devices.mouse.delta = new Vector2(5, 5);
        _host.Tick();
        Assert.Empty(_receiver.Calls);
        // F answers under the gamepad scheme too. The keys from before are still held, so the two
        // expected messages also show that they stay masked.
        _devices.keyboard[Key.F] = true;
        _devices.gamepad.leftStick = new Vector2(0, 1);
        _host.Tick();
        Assert.Equal(new[] { "Move", "Interact" }, _receiver.Calls.Select(c => c.action));
    }

    [Fact]
    public void KeyboardMouseScheme_GamepadMovesNothing()
    {
        _asset.bindingMask = MoverKitActions.KeyboardMouse;
        _devices.gamepad.leftStick = new Vector2(1, 0);
        _devices.gamepad[GamepadButton.South] = true;
        // The left trigger is tested as well because interacting works across schemes in one
        // direction only: F under the gamepad scheme, but not the trigger under this one.
        _devices.gamepad.leftTrigger = 1f;
        _host.Tick();
        Assert.Empty(_receiver.Calls);
    }

    [Fact]
    public void Asset_HasTheMapActionsAndSchemes()
    {
        Assert.Equal("MoverKit", _asset.name);
        var map = Assert.Single(_asset.actionMaps);
        Assert.Equal("Player", map.name);
        // Names and types are compared in order, so rearranging the actions fails here just as
        // renaming them does.
        Assert.Equal(new[] { "Move", "Look", "Jump", "Sprint", "Interact" }, map.actions.Select(a => a.name));
        Assert.Equal(new[] { InputActionType.Value, InputActionType.Value, InputActionType.Button, InputActionType.PassThrough, InputActionType.Button },
            map.actions.Select(a => a.type));
        Assert.Equal(new[] { "KeyboardMouse", "Gamepad", "Xbox Controller", "PS4 Controller" }, _asset.controlSchemes.Select(s => s.name));
        // Both devices of the keyboard and mouse scheme are required, whereas those of the gamepad
        // scheme are optional and the two controller schemes list none.
        Assert.Equal(new[] { false, false }, _asset.FindControlScheme("KeyboardMouse").deviceRequirements.Select(r => r.optional));
        Assert.All(_asset.FindControlScheme("Gamepad").deviceRequirements, r => Assert.True(r.optional));
        Assert.Empty(_asset.FindControlScheme("Xbox Controller").deviceRequirements);
        Assert.Empty(_asset.FindControlScheme("PS4 Controller").deviceRequirements);
    }
}

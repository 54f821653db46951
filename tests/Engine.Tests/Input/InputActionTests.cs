/*
 * Checks how input actions turn device state into values, presses and reports, and how binding
 * paths, groups and control schemes are read. A test adds actions to the shared map, enables it,
 * writes key, stick or trigger state straight into the devices, and runs a frame with Tick, since
 * an action takes in a change only when a frame evaluates it. It then reads the action's value,
 * IsPressed, WasPressedThisFrame or triggered. The Stick helper builds the movement action used by
 * several tests, and Frames records which frames reported.
 */
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Mathematics;
using Xunit;

namespace SchoolEscape.Engine.Tests.Input;

public class InputActionTests : EngineFixture
{
    private readonly InputActionAsset _asset = new("test");
    private readonly InputActionMap _map;
    private readonly InputDevices _devices;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so bindings and held keys do
    /// not carry over. The gamepad is marked connected here because bindings to an unplugged one
    /// read zero, which would empty the stick and trigger tests.
    /// </summary>
    public InputActionTests()
    {
        _map = _asset.AddActionMap("Player");
        _devices = InputDevices.Of(Engine);
        _devices.gamepad.connected = true;
    }

    /// <summary>
    /// Builds a movement action with two sources, a digital key composite and the left stick, and
    /// enables the map only once its bindings are in place. Up is bound twice, to W and to the up
    /// arrow, so a test can check that two keys for one direction do not count double.
    /// </summary>
    private InputAction Stick(InputActionType type = InputActionType.Value)
    {
        var a = _map.AddAction("Move", type, "Vector2");
        a.AddCompositeBinding("2DVector(mode=1)")
            .With("Up", "<Keyboard>/w").With("Down", "<Keyboard>/s").With("Left", "<Keyboard>/a").With("Right", "<Keyboard>/d")
            .With("Up", "<Keyboard>/upArrow");
        a.AddBinding("<Gamepad>/leftStick");
        _map.Enable();
        return a;
    }

    /// <summary>Runs frames with the given device changes and records which frames the action reported.</summary>
    private List<bool> Frames(InputAction action, params Action[] steps)
    {
        var reports = new List<bool>();
        foreach (var step in steps)
        {
            // The device changes before the tick, so entry i of the result says whether step i's
            // change was reported in its own frame. An empty step stands for a frame in which
            // nothing moves.
            step();
            Tick();
            reports.Add(action.triggered);
        }
        return reports;
    }

    /// <summary>
    /// Opposite parts cancel, so W with S gives 0, while W with the up arrow gives 1 and not 2
    /// because both feed the same part. W with D stays at (1, 1), about 1.41 long, as mode 1 does
    /// not scale diagonals down.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.W, Key.D }, 1f, 1f)]
    [InlineData(new[] { Key.S, Key.A }, -1f, -1f)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f)]
    [InlineData(new[] { Key.W, Key.UpArrow }, 0f, 1f)]
    [InlineData(new Key[0], 0f, 0f)]
    public void Composite_DigitalMode_PartsAddUpWithoutNormalising(Key[] keys, float x, float y)
    {
        var move = Stick();
        foreach (var k in keys) _devices.keyboard[k] = true;
        Tick();
        Assert.Equal(new Vector2(x, y), move.ReadValue<Vector2>());
    }

    [Fact]
    public void Composite_ModeZero_NormalisesDiagonals()
    {
        var a = _map.AddAction("Move", InputActionType.Value, "Vector2");
        a.AddCompositeBinding("2DVector(mode=0)").With("Up", "<Keyboard>/w").With("Right", "<Keyboard>/d");
        _map.Enable();
        _devices.keyboard[Key.W] = _devices.keyboard[Key.D] = true;
        Tick();
        // Up and right together would be (1, 1); mode 0 scales that to about (0.707, 0.707), whose
        // length is 1.
        Assert.Equal(1f, a.ReadValue<Vector2>().magnitude, 4);
    }

    [Fact]
    public void Value_TwoDevicesAtOnce_StrongestWins()
    {
        var move = Stick();
        // The key gives a vector of length 1 and the stick one of length 0.4, so the key's value
        // is taken whole; adding them would give (1, 0.4). Once the key is released the stick
        // takes over, though it has not moved since.
        _devices.keyboard[Key.D] = true;
        _devices.gamepad.leftStick = new Vector2(0, 0.4f);
        Tick();
        Assert.Equal(new Vector2(1, 0), move.ReadValue<Vector2>());
        _devices.keyboard[Key.D] = false;
        Tick();
        Assert.Equal(new Vector2(0, 0.4f), move.ReadValue<Vector2>());
    }

    [Fact]
    public void Value_ReportsOnEveryChange_IncludingBackToZero_NotWhileSteady()
    {
        var move = Stick();
        var pad = _devices.gamepad;
        var reports = Frames(move,
            () => pad.leftStick = new Vector2(0.5f, 0),
            () => { },
            () => pad.leftStick = new Vector2(0.6f, 0),
            () => pad.leftStick = Vector2.zero,
            () => { });
        // The false entries are the two steady frames: holding the stick at 0.5 and leaving it at
        // rest. The return to zero is a change like the others and is reported.
        Assert.Equal(new[] { true, false, true, true, false }, reports);
    }

    [Fact]
    public void Button_ReportsThePressOnly_OncePerPress()
    {
        var jump = _map.AddAction("Jump", InputActionType.Button, "Button").AddBinding("<Keyboard>/space");
        _map.Enable();
        var kb = _devices.keyboard;
        // The second press is reported only because a release came between the two; holding the
        // key and letting it go report nothing.
        var reports = Frames(jump, () => kb[Key.Space] = true, () => { }, () => kb[Key.Space] = false, () => kb[Key.Space] = true);
        Assert.Equal(new[] { true, false, false, true }, reports);
    }

    [Fact]
    public void Button_OnTrigger_PressesAtHalfAndReleasesBelowThreeEighths()
    {
        var interact = _map.AddAction("Interact", InputActionType.Button, "Button").AddBinding("<Gamepad>/leftTrigger");
        _map.Enable();
        var pad = _devices.gamepad;
        var pressed = new List<bool>();
        // 0.4 is under the press point of 0.5, and 0.55 presses. Back at 0.4 the button is still
        // held, being above 0.375, so there is no new press. 0.3 releases it, and exactly 0.5
        // presses again, so the press point itself counts. Without the 0.3 step the last value
        // would not be a fresh press.
        foreach (var t in new[] { 0.4f, 0.55f, 0.4f, 0.3f, 0.5f })
        {
            pad.leftTrigger = t;
            Tick();
            pressed.Add(interact.WasPressedThisFrame());
        }
        Assert.Equal(new[] { false, true, false, false, true }, pressed);
    }

    [Fact]
    public void PassThrough_ReportsPressAndRelease_AndEveryAnalogueChange()
    {
        var sprint = _map.AddAction("Sprint", InputActionType.PassThrough, "Button")
            .AddBinding("<Keyboard>/leftShift").AddBinding("<Gamepad>/rightTrigger");
        _map.Enable();
        var kb = _devices.keyboard;
        var pad = _devices.gamepad;
        // Unlike a Button action, this one reports the release too, and trigger values such as 0.2
        // that lie below the press point. Only the frame in which shift is simply held stays
        // silent.
        var reports = Frames(sprint,
            () => kb[Key.LeftShift] = true,
            () => { },
            () => kb[Key.LeftShift] = false,
            () => pad.rightTrigger = 0.2f,
            () => pad.rightTrigger = 0.9f,
            () => pad.rightTrigger = 0f);
        Assert.Equal(new[] { true, false, true, true, true, true }, reports);
    }

    [Fact]
    public void PassThrough_OtherControlChanges_ReportsTheChangedOne()
    {
        var sprint = _map.AddAction("Sprint", InputActionType.PassThrough, "Button")
            .AddBinding("<Keyboard>/leftShift").AddBinding("<Gamepad>/rightTrigger");
        _map.Enable();
        _devices.keyboard[Key.LeftShift] = true;
        Tick();
        // Shift is still held at 1 while the trigger moves to 0.1. A Value action would keep the
        // stronger 1, but a pass-through action takes the control that changed last, so it reads
        // 0.1.
        _devices.gamepad.rightTrigger = 0.1f;
        Tick();
        Assert.Equal(0.1f, sprint.ReadValue<float>(), 4);
    }

    [Fact]
    public void Gamepad_Unplugged_ItsBindingsReadZero()
    {
        var move = Stick();
        _devices.gamepad.leftStick = new Vector2(0.8f, 0);
        Tick();
        // The stick's stored position is left at 0.8, so the zero read below comes from the lost
        // connection alone. The drop to zero counts as a change, which is why the action is also
        // triggered.
        _devices.gamepad.connected = false;
        Tick();
        Assert.Equal(Vector2.zero, move.ReadValue<Vector2>());
        Assert.True(move.triggered);
    }

    [Fact]
    public void BindingMask_LeavesOutOtherGroups_KeepsUngroupedBindings()
    {
        var a = _map.AddAction("Interact", InputActionType.Button, "Button")
            .AddBinding("<Keyboard>/f")
            .AddBinding("<Keyboard>/e", "KeyboardMouse")
            .AddBinding("<Gamepad>/buttonSouth", "Gamepad");
        _map.Enable();
        // The mask is set after the map is enabled and must still take effect. E belongs to
        // another group and is ignored, F has no group and keeps working, and the south button is
        // in the named group.
        _asset.bindingMask = "Gamepad";
        _devices.keyboard[Key.E] = true;
        Tick();
        Assert.False(a.IsPressed());
        _devices.keyboard[Key.F] = true;
        Tick();
        Assert.True(a.IsPressed());
        _devices.keyboard[Key.F] = _devices.keyboard[Key.E] = false;
        _devices.gamepad[GamepadButton.South] = true;
        Tick(2);
        Assert.True(a.IsPressed());
    }

    [Fact]
    public void Map_Disabled_StopsEvaluatingAndRests()
    {
        var move = Stick();
        _devices.keyboard[Key.W] = true;
        Tick();
        // W stays held, so the zero value comes from disabling the map and not from a release.
        // Falling to rest this way is not reported as a change.
        _map.Disable();
        Tick();
        Assert.Equal(Vector2.zero, move.ReadValue<Vector2>());
        Assert.False(move.triggered);
    }

    [Fact]
    public void FixedUpdateMode_EvaluatesOnlyInPhysicsSteps()
    {
        var move = Stick();
        InputSystem.Of(Engine).updateMode = InputUpdateMode.ProcessEventsInFixedUpdate;
        // At time scale 0 frames still run but no physics step does, so the held key goes unread.
        // At scale 1 the two ticks have to bring a physics step, and W then shows up as (0, 1).
        Engine.Clock.TimeScale = 0f;
        _devices.keyboard[Key.W] = true;
        Tick(2);
        Assert.Equal(Vector2.zero, move.ReadValue<Vector2>());
        Engine.Clock.TimeScale = 1f;
        Tick(2);
        Assert.Equal(Vector2.up, move.ReadValue<Vector2>());
    }

    [Fact]
    public void Cursor_LockAndVisibility_KeptPerEngine()
    {
        Cursor.lockState = CursorLockMode.Locked;
        Cursor.visible = false;
        Assert.Equal(CursorLockMode.Locked, _devices.cursorLockState);
        Assert.False(_devices.cursorVisible);
        // The static Cursor works on the current engine, and a new engine becomes current when it
        // is made. It therefore shows its own unlocked cursor, although the fixture's engine was
        // locked just before.
        using (new GameEngine())
            Assert.Equal(CursorLockMode.None, Cursor.lockState);
    }

    /// <summary>
    /// The cases are an unknown key, an unknown device, a path with no device, a device with no
    /// control, an empty control name and an unknown mouse control.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/nokey")]
    [InlineData("<Joystick>/x")]
    [InlineData("w")]
    [InlineData("<Gamepad>")]
    [InlineData("<Gamepad>/")]
    [InlineData("<Mouse>/wheelie")]
    public void AddBinding_BadPath_RefusedWithThePathInTheMessage(string path)
    {
        var a = _map.AddAction("Jump", InputActionType.Button);
        var ex = Assert.Throws<FormatException>(() => a.AddBinding(path));
        Assert.Contains(path, ex.Message);
        // The path is checked before anything is stored, so a refused binding leaves none behind
        // on the action.
        Assert.Empty(a.bindings);
    }

    [Fact]
    public void AddBinding_BadCompositeOrPart_Refused()
    {
        var a = _map.AddAction("Move", InputActionType.Value, "Vector2");
        Assert.Throws<FormatException>(() => a.AddCompositeBinding("3DVector"));
        Assert.Throws<FormatException>(() => a.AddCompositeBinding("2DVector(mode=4)"));
        Assert.Throws<FormatException>(() => a.AddCompositeBinding("2DVector").With("forward", "<Keyboard>/w"));
        Assert.Throws<FormatException>(() => a.AddBinding("<Keyboard>/w", interactions: "Hold"));
    }

    /// <summary>
    /// Names match without regard to case, as the last row shows for both device and key, and the
    /// digit key answers to two names.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/leftShift", Key.LeftShift)]
    [InlineData("<Keyboard>/space", Key.Space)]
    [InlineData("<Keyboard>/1", Key.Digit1)]
    [InlineData("<Keyboard>/digit1", Key.Digit1)]
    [InlineData("<Keyboard>/f12", Key.F12)]
    [InlineData("<keyboard>/RightArrow", Key.RightArrow)]
    public void KeyPaths_NameTheirKey(string path, Key key)
    {
        var a = _map.AddAction("Press", InputActionType.Button).AddBinding(path);
        _map.Enable();
        _devices.keyboard[key] = true;
        Tick();
        Assert.True(a.IsPressed());
    }

    [Fact]
    public void ControlScheme_Requirements_DecideWhetherDevicesFit()
    {
        // Required devices must all be present. A scheme with only optional devices still needs
        // one of them, so the gamepad scheme fails while the pad is unplugged, whereas a scheme
        // that lists no device fits anything.
        var keyboardMouse = _asset.AddControlScheme("KeyboardMouse").WithRequiredDevice("<Keyboard>").WithRequiredDevice("<Mouse>");
        var gamepad = _asset.AddControlScheme("Gamepad").WithOptionalDevice("<Gamepad>").WithOptionalDevice("<XInputController>");
        var empty = _asset.AddControlScheme("Xbox Controller");
        var padNeeded = _asset.AddControlScheme("Pad only").WithRequiredDevice("<Gamepad>");
        _devices.gamepad.connected = false;
        Assert.True(keyboardMouse.SupportsDevices(_devices));
        Assert.False(gamepad.SupportsDevices(_devices));
        Assert.True(empty.SupportsDevices(_devices));
        Assert.False(padNeeded.SupportsDevices(_devices));
        _devices.gamepad.connected = true;
        Assert.True(gamepad.SupportsDevices(_devices));
        Assert.Throws<FormatException>(() => _asset.AddControlScheme("x").WithRequiredDevice("<Toaster>"));
    }

    /// <summary>
    /// Each row gives a path, the device change and the vector expected afterwards. Single-value
    /// controls read as a vector put their value in x, so a key gives (1, 0) and a trigger at 0.25
    /// gives (0.25, 0).
    /// </summary>
    public static TheoryData<string, Action<InputDevices>, Vector2> QuietThenMoved => new()
    {
        { "<Keyboard>/d", d => d.keyboard[Key.D] = true, new Vector2(1f, 0f) },
        { "<Gamepad>/leftStick", d => d.gamepad.leftStick = new Vector2(0f, -1f), new Vector2(0f, -1f) },
        { "<Gamepad>/leftStick", d => d.gamepad.connected = false, Vector2.zero },
        { "<Pointer>/position", d => d.mouse.position = new Vector2(5f, 6f), new Vector2(5f, 6f) },
        { "<Mouse>/rightButton", d => d.mouse[MouseButton.Right] = true, new Vector2(1f, 0f) },
        { "<Gamepad>/buttonSouth", d => d.gamepad[GamepadButton.South] = true, new Vector2(1f, 0f) },
        { "<Gamepad>/rightTrigger", d => d.gamepad.rightTrigger = 0.25f, new Vector2(0.25f, 0f) },
    };

    [Theory]
    [MemberData(nameof(QuietThenMoved))]
    public void Devices_ChangeAfterQuietFrames_ActionFollowsTheChange(string path, Action<InputDevices> change, Vector2 expected)
    {
        var a = _map.AddAction("Any", InputActionType.Value, "Vector2").AddBinding(path);
        // The stick starts off centre so that unplugging the pad has a value to take away. For the
        // stick rows this is itself reported once, and the five ticks let that pass before the
        // quiet frame is checked.
        _devices.gamepad.leftStick = new Vector2(0.5f, 0f);
        _map.Enable();
        Tick(5);
        var before = a.ReadValue<Vector2>();
        Tick();
        Assert.False(a.triggered);
        change(_devices);
        Tick();
        Assert.True(a.triggered, path);
        // Guards the test data: a row whose expected value equalled the earlier one could not show
        // that the change was followed.
        Assert.NotEqual(before, expected);
        Assert.Equal(expected, a.ReadValue<Vector2>());
        Tick(3);
        Assert.False(a.triggered);
        Assert.Equal(expected, a.ReadValue<Vector2>());
    }

    [Fact]
    public void Map_ReenabledAfterQuietFrames_ReadsTheHeldKeyAgain()
    {
        var a = _map.AddAction("Jump", InputActionType.Button, "Button").AddBinding("<Keyboard>/space");
        _map.Enable();
        _devices.keyboard[Key.Space] = true;
        Tick(4);
        Assert.True(a.IsPressed());
        _map.Disable();
        Tick(2);
        // Space has been held all along, yet disabling put the action to rest, so the first frame
        // after enabling counts as a new press.
        _map.Enable();
        Tick();
        Assert.True(a.IsPressed());
        Assert.True(a.WasPressedThisFrame());
    }

    [Fact]
    public void Map_FirstFrameAfterEnable_AllocatesNothing()
    {
        // A map switched on while a scene loads is bound then, so the first frame of play builds no binding.
        Stick();
        Tick(3);
        var later = _asset.AddActionMap("Menu");
        var confirm = later.AddAction("Confirm", InputActionType.Button, "Button").AddBinding("<Keyboard>/enter");
        later.Enable();
        _devices.keyboard[Key.Enter] = true;
        // The map is enabled and the key set before this reading, so their allocations are left
        // out and only the frame is measured. The counter covers this thread alone, so tests
        // running in parallel do not add to it. The triggered check below shows that the frame
        // really evaluated the action.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Tick();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(confirm.triggered);
        Assert.Equal(0, bytes);
    }
}

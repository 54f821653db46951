/*
 * Checks how PlayerInput turns device state into On-named calls on the components beside it. A
 * test builds an object with receivers and a PlayerInput, gives it the action asset from
 * Actions(), writes key or mouse state straight into the shared InputDevices, and calls Tick() so
 * that the engine reads it. The receivers record what reached them, and the asserts compare those
 * records. Device state stays as written until a test changes it, so a held key needs no further
 * writes.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Input;

public class PlayerInputTests : EngineFixture
{
    private sealed class Receiver : MonoBehaviour
    {
        /// <summary>
        /// Keeps the calls in order as text, so a test can check both their number and their
        /// sequence. OnJump is left out and counts in jumps instead.
        /// </summary>
        public readonly List<string> Calls = new();
        public Vector2 move;
        public bool sprint;
        public int jumps;

        public void OnMove(InputValue value)
        {
            move = value.Get<Vector2>();
            Calls.Add("Move " + move);
        }

        public void OnSprint(InputValue value)
        {
            sprint = value.isPressed;
            Calls.Add("Sprint " + sprint);
        }

        /// <summary>
        /// Private and without a parameter, so the jump tests also prove that such a method is
        /// found and called.
        /// </summary>
        private void OnJump() => jumps++;
    }

    /// <summary>
    /// Has no OnSprint, OnJump or OnLook, and counts only the Move calls that reach a component
    /// added late.
    /// </summary>
    private sealed class SecondReceiver : MonoBehaviour
    {
        public int moves;
        public void OnMove(InputValue value) => moves++;
    }

    private readonly InputDevices _devices;

    public PlayerInputTests() => _devices = InputDevices.Of(Engine);

    /// <summary>
    /// Builds one action for each behaviour under test: a two-key composite, a button, a
    /// pass-through and a pointer delta with a processor. Some bindings carry a control scheme
    /// group and others none, which the scheme test relies on. Move is added before Jump, and the
    /// switch-off test expects Move to be delivered first.
    /// </summary>
    private static InputActionAsset Actions()
    {
        var asset = new InputActionAsset("test");
        var map = asset.AddActionMap("Player");
        map.AddAction("Move", InputActionType.Value, "Vector2")
            .AddCompositeBinding("2DVector(mode=1)").With("Up", "<Keyboard>/w").With("Right", "<Keyboard>/d");
        map.AddAction("Jump", InputActionType.Button, "Button").AddBinding("<Keyboard>/space").AddBinding("<Gamepad>/buttonSouth", "Gamepad");
        map.AddAction("Sprint", InputActionType.PassThrough, "Button").AddBinding("<Keyboard>/leftShift", "KeyboardMouse");
        map.AddAction("Look", InputActionType.Value, "Vector2").AddBinding("<Pointer>/delta", processors: "ScaleVector2(x=2,y=2)");
        asset.AddControlScheme("KeyboardMouse").WithRequiredDevice("<Keyboard>").WithRequiredDevice("<Mouse>");
        asset.AddControlScheme("Gamepad").WithOptionalDevice("<Gamepad>");
        return asset;
    }

    private (GameObject go, Receiver receiver, PlayerInput input) Player()
    {
        var go = new GameObject("PlayerArmature");
        var receiver = go.AddComponent<Receiver>();
        var input = go.AddComponent<PlayerInput>();
        input.actions = Actions();
        // One frame runs with the actions in place before a test touches the devices, so its first
        // key change comes after start-up.
        Tick();
        return (go, receiver, input);
    }

    [Fact]
    public void Actions_CallOnActionByName_WithTheValue()
    {
        var (_, receiver, _) = Player();
        _devices.keyboard[Key.W] = true;
        _devices.keyboard[Key.D] = true;
        Tick();
        // Both keys go down within one frame and give a single report. The diagonal is (1, 1), not
        // shortened to length 1.
        Assert.Equal(new Vector2(1, 1), receiver.move);
        _devices.keyboard[Key.W] = _devices.keyboard[Key.D] = false;
        Tick();
        Assert.Equal(Vector2.zero, receiver.move);
        Assert.Equal(2, receiver.Calls.Count);
    }

    [Fact]
    public void PassThrough_SendsPressAndRelease()
    {
        var (_, receiver, _) = Player();
        _devices.keyboard[Key.LeftShift] = true;
        // Holding the key for three frames must add no entries: only the change to pressed and the
        // change to released are reported.
        Tick(3);
        _devices.keyboard[Key.LeftShift] = false;
        Tick(2);
        Assert.Equal(new[] { "Sprint True", "Sprint False" }, receiver.Calls);
        Assert.False(receiver.sprint);
    }

    [Fact]
    public void Button_SendsThePress_ToAParameterlessMethodToo()
    {
        var (_, receiver, _) = Player();
        _devices.keyboard[Key.Space] = true;
        Tick(3);
        _devices.keyboard[Key.Space] = false;
        Tick();
        _devices.keyboard[Key.Space] = true;
        Tick();
        // Two presses give two calls. The three held frames and the release add nothing, unlike
        // the pass-through action, which reports its release too.
        Assert.Equal(2, receiver.jumps);
    }

    [Fact]
    public void EveryComponentOfTheObject_Receives_IncludingOnesAddedLater()
    {
        var (go, receiver, _) = Player();
        var second = go.AddComponent<SecondReceiver>();
        _devices.keyboard[Key.W] = true;
        Tick();
        Assert.Equal(1, second.moves);
        Assert.Single(receiver.Calls);
        EngineObject.Destroy(second);
        // The key is released one frame after Destroy, so a removal that waits for the end of the
        // frame is finished before the next report is sent.
        Tick();
        _devices.keyboard[Key.W] = false;
        Tick();
        Assert.Equal(1, second.moves);
        Assert.Equal(2, receiver.Calls.Count);
    }

    [Fact]
    public void DefaultMapMissing_OneErrorAndNoReports()
    {
        // Built by hand because Player() runs a frame before it returns, and here the unknown map
        // name must be set before the first one.
        var go = new GameObject("p");
        var receiver = go.AddComponent<Receiver>();
        var input = go.AddComponent<PlayerInput>();
        input.actions = Actions();
        input.defaultActionMap = "UI";
        _devices.keyboard[Key.W] = true;
        Tick(3);
        Assert.Empty(receiver.Calls);
        // Three frames run, yet the missing map is logged once and not once per frame.
        Assert.Equal(1, Engine.Log.ErrorCount);
    }

    [Fact]
    public void Disabled_SendsNothing()
    {
        var (_, receiver, input) = Player();
        input.enabled = false;
        _devices.keyboard[Key.W] = true;
        Tick(2);
        Assert.Empty(receiver.Calls);
    }

    [Fact]
    public void ControlScheme_Switched_OnlyItsBindingsAndUngroupedOnesAct()
    {
        var (_, receiver, input) = Player();
        Assert.True(input.SwitchCurrentControlScheme("Gamepad"));
        // Left shift is bound in the KeyboardMouse group and falls silent under the Gamepad
        // scheme. Space has no group, so it still makes the player jump.
        _devices.keyboard[Key.LeftShift] = true;
        _devices.keyboard[Key.Space] = true;
        Tick();
        Assert.DoesNotContain("Sprint True", receiver.Calls);
        Assert.Equal(1, receiver.jumps);
        // An unknown scheme name is refused with false and leaves the current scheme as it was.
        Assert.False(input.SwitchCurrentControlScheme("Steering wheel"));
        Assert.Equal("Gamepad", input.currentControlScheme);
    }

    [Fact]
    public void ReceiverThatThrows_IsLogged_OthersStillRun()
    {
        var go = new GameObject("p");
        // Thrower is added ahead of Receiver so that its exception comes before Receiver's turn,
        // in case components are called in the order they were added.
        go.AddComponent<Thrower>();
        var receiver = go.AddComponent<Receiver>();
        go.AddComponent<PlayerInput>().actions = Actions();
        Tick();
        _devices.keyboard[Key.W] = true;
        Tick();
        Assert.Equal(Vector2.up, receiver.move);
        Assert.Equal(1, Engine.ExceptionCount);
    }

    [Fact]
    public void SteadyFrames_WithChangingInput_AllocateNothing()
    {
        var go = new GameObject("p");
        var counter = go.AddComponent<Counter>();
        go.AddComponent<PlayerInput>().actions = Actions();
        // Thirty warm-up frames let one-time allocations happen before the measurement starts.
        for (int i = 0; i < 30; i++) Frame(i);
        int before = counter.Calls;
        int frame = 30;
        long bytes = AllocationMeter.SteadyBytes(() => Frame(frame++), 200);
        // Shows that the measured frames really delivered input. Move and Look change on every
        // frame and Sprint on every second one, about 2.5 calls a frame, so passing 900 calls
        // takes some 360 frames.
        Assert.True(counter.Calls - before > 3 * 300);
        Assert.Equal(0, bytes);
    }

    private void Frame(int i)
    {
        // W flips every frame and left shift every two. The mouse x runs through 0 to 4 and wraps,
        // so it differs from the frame before.
        _devices.keyboard[Key.W] = (i & 1) == 0;
        _devices.keyboard[Key.LeftShift] = (i & 2) == 0;
        _devices.mouse.delta = new Vector2(i % 5, 1);
        Tick();
    }

    private sealed class Counter : MonoBehaviour
    {
        public int Calls;
        public Vector2 last;
        public bool pressed;
        public void OnMove(InputValue value) { last = value.Get<Vector2>(); Calls++; }
        public void OnSprint(InputValue value) { pressed = value.isPressed; Calls++; }
        public void OnLook(InputValue value) { last = value.Get<Vector2>(); Calls++; }
    }

    [Fact]
    public void Receiver_TurnsPlayerInputOff_RestOfTheFrameLapsesQuietly()
    {
        var go = new GameObject("p");
        go.AddComponent<SwitchOff>();
        var receiver = go.AddComponent<Receiver>();
        go.AddComponent<PlayerInput>().actions = Actions();
        Tick();
        _devices.keyboard[Key.W] = true;
        _devices.keyboard[Key.Space] = true;
        Tick(2);
        Assert.Equal(0, Engine.ExceptionCount);
        Assert.Equal(0, receiver.jumps);
        // The Move under way still reaches Receiver after SwitchOff has disabled the input, but
        // the Jump of the same frame is dropped, and so is the second frame.
        Assert.Single(receiver.Calls);
    }

    private sealed class SwitchOff : MonoBehaviour
    {
        public void OnMove(InputValue value) => GetComponent<PlayerInput>().enabled = false;
    }

    private sealed class Thrower : MonoBehaviour
    {
        public void OnMove(InputValue value) => throw new InvalidOperationException("boom");
    }
}

/*
 * Checks that keyboard, mouse and gamepad state arrives in the fields of Inputs, and that a focus
 * change applies the cursor lock. The constructor attaches the player input and connects the pad;
 * the tests then change a device and tick before reading Inputs, while a focus change takes effect
 * without a tick.
 */
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Mathematics;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public sealed class MoverKitInputsTests : ControllerFixture
{
    public MoverKitInputsTests()
    {
        AttachPlayerInput();
        Devices.gamepad.connected = true;
        // Steering is off because these tests look at stored input and not at movement.
        Mover.canMove = false;
        Tick();
    }

    /// <summary>
    /// All three flags are compared at once, so a press that also sets a wrong flag fails.
    /// </summary>
    private (bool jump, bool sprint, bool interact) Buttons => (Inputs.jump, Inputs.sprint, Inputs.interact);

    /// <summary>
    /// Each row holds a label, a setter that takes the down state, and the expected jump, sprint
    /// and interact. The triggers are analogue, so down is 1 and up is 0.
    /// </summary>
    public static TheoryData<string, Action<InputDevices, bool>, bool, bool, bool> ButtonPresses => new()
    {
        { "space", (d, down) => d.keyboard[Key.Space] = down, true, false, false },
        { "left shift", (d, down) => d.keyboard[Key.LeftShift] = down, false, true, false },
        { "f", (d, down) => d.keyboard[Key.F] = down, false, false, true },
        { "south button", (d, down) => d.gamepad[GamepadButton.South] = down, true, false, false },
        { "right trigger", (d, down) => d.gamepad.rightTrigger = down ? 1f : 0f, false, true, false },
        { "left trigger", (d, down) => d.gamepad.leftTrigger = down ? 1f : 0f, false, false, true },
    };

    [Theory]
    [MemberData(nameof(ButtonPresses))]
    public void OnButtons_DevicePress_SetsTheFlagAndOnlySprintFollowsTheRelease(string because, Action<InputDevices, bool> press, bool jump, bool sprint, bool interact)
    {
        press(Devices, true);
        Tick();
        Assert.True((jump, sprint, interact) == Buttons, because + " pressed");

        press(Devices, false);
        Tick();
        // Only sprint falls with the release. Space gives (true, false, false) both times, because
        // letting go does not clear jump.
        Assert.True((jump, false, interact) == Buttons, because + " released");
    }

    [Fact]
    public void OnMove_KeysAndStick_FillTheMoveVector()
    {
        Devices.keyboard[Key.W] = true;
        Devices.keyboard[Key.D] = true;
        Tick();
        // Two keys give the full (1, 1), not a diagonal shortened to length one.
        Assert.Equal(new Vector2(1f, 1f), Inputs.move);

        Devices.keyboard[Key.W] = false;
        Devices.keyboard[Key.D] = false;
        Devices.gamepad.leftStick = new Vector2(0f, -1f);
        Tick();
        Assert.Equal(new Vector2(0f, -1f), Inputs.move);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnLook_CursorInputForLook_DecidesWhetherLookIsStored(bool cursorInputForLook)
    {
        Inputs.cursorInputForLook = cursorInputForLook;
        Devices.mouse.delta = new Vector2(2f, -1f);
        Tick();
        // The mouse delta arrives multiplied by 15 with its signs kept: (2, -1) becomes (30, -15).
        Assert.Equal(cursorInputForLook ? new Vector2(30f, -15f) : Vector2.zero, Inputs.look);
    }

    [Theory]
    [InlineData(true, CursorLockMode.Locked)]
    [InlineData(false, CursorLockMode.None)]
    public void OnApplicationFocus_FocusChanges_AppliesTheCursorLock(bool cursorLocked, CursorLockMode expected)
    {
        Inputs.cursorLocked = cursorLocked;
        // Starts from the opposite of the expected state, so the focus event has to change it.
        Devices.cursorLockState = cursorLocked ? CursorLockMode.None : CursorLockMode.Locked;
        Engine.HasFocus = false;
        // Losing focus applies the lock just as gaining it does; the outcome depends on
        // cursorLocked alone.
        Assert.Equal(expected, Devices.cursorLockState);
        Engine.HasFocus = true;
        Assert.Equal(expected, Devices.cursorLockState);
    }
}

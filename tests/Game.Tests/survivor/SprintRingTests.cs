/*
 * Checks the sprint button's toggle and the ring that limits a sprint. A press goes from
 * SprintButton through its event to UICanvasControllerInput, which sets Inputs.sprint; the ring
 * drains while that flag is on and clears it when empty. A keyboard sprint sets the same flag
 * without the button, and the ring has to stop that too.
 */
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.survivor;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public sealed class SprintRingTests : ControllerFixture
{
    private readonly Sprint _ring;
    private readonly SprintButton _button;
    /// <summary>
    /// Keeps the states the button sends, in order, so a missing or repeated event shows.
    /// </summary>
    private readonly List<bool> _states = new();

    /// <summary>The sprint button and its ring, wired to the character's input as the scene wires them.</summary>
    public SprintRingTests()
    {
        var controls = new GameObject("UICanvasControllerInput").AddComponent<UICanvasControllerInput>();
        controls.moverKitInputs = Inputs;
        var buttonObject = new GameObject("Sprint");
        _button = buttonObject.AddComponent<SprintButton>();
        _button.buttonStateOutputEvent.AddPersistentListener(controls, nameof(UICanvasControllerInput.VirtualSprintInput));
        _button.buttonStateOutputEvent.AddListener(_states.Add);
        var ringObject = new GameObject("SprintRing");
        _ring = ringObject.AddComponent<Sprint>();
        _ring.image = ringObject.AddComponent<Image>();
        _ring.input = Inputs;
        _ring.sprintButton = _button;
        Tick();
    }

    [Fact]
    public void PointerDown_TogglesSprintingOnAndOff()
    {
        _button.OnPointerDown(new PointerEventData());
        Assert.True(Inputs.sprint);
        _button.OnPointerDown(new PointerEventData());
        Assert.False(Inputs.sprint);
        Assert.Equal(new[] { true, false }, _states);
    }

    [Fact]
    public void SetSprintImage_SprintHeld_DrainsInSevenSecondsThenStopsTheSprint()
    {
        _button.OnPointerDown(new PointerEventData());
        // A full ring lasts 7 s, so after 6.9 s about 0.1 / 7 = 0.014 is left.
        Host.TickSeconds(6.9f);
        Assert.True(Inputs.sprint);
        Assert.InRange(_ring.image.fillAmount, 0.001f, 0.03f);

        Host.TickSeconds(0.15f);
        Assert.False(Inputs.sprint);
        // The button's own state must be cleared with the flag, or the next press would switch off
        // a sprint that has already ended.
        Assert.False(_button.isSprint);
        Assert.InRange(_ring.image.fillAmount, 0f, 0.02f);
        Assert.Equal(new[] { true, false }, _states);

        // The ring refills as fast as it drains: 3.5 / 7 gives about half.
        Host.TickSeconds(3.5f);
        Assert.InRange(_ring.image.fillAmount, 0.48f, 0.52f);
    }

    [Fact]
    public void SetSprintImage_EmptyRingWithShiftHeld_StopsTheSprintInTheSameFrame()
    {
        AttachPlayerInput();
        _ring.image.fillAmount = 0f;
        // With the ring disabled the key can first be seen to set the flag; an enabled empty ring
        // would clear it within the frame.
        _ring.enabled = false;
        Tick();
        Devices.keyboard[Key.LeftShift] = true;
        Tick();
        Assert.True(Inputs.sprint);

        _ring.enabled = true;
        Tick();
        Assert.False(Inputs.sprint);
        // Shift is still down, and holding it must not start the sprint again.
        Tick(5);
        Assert.False(Inputs.sprint);
    }

    [Fact]
    public void SetSprintImage_FullRingNotSprinting_StaysFull()
    {
        // A full ring at rest must neither pass 1 nor send an off event.
        Tick(60);
        Assert.Equal(1f, _ring.image.fillAmount);
        Assert.Empty(_states);
    }
}

/*
 * Drives the on-screen controls as a finger would: Pointer reports a screen point and runs a
 * frame, the control under it raises its UIEvent, and a Receiver component records what its
 * methods were given. The recorded lists are compared whole, so a surplus or missing call fails
 * just as a wrong value does. The last two tests use UIEvent without a canvas, to pin down
 * listener order, copying and unknown method names.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using Xunit;

namespace SchoolEscape.Engine.Tests.UI;

public class OnScreenControlTests : UiFixture
{
    /// <summary>
    /// Its methods take a Vector2, a bool or nothing, so that binding by name is tried with each of
    /// these signatures.
    /// </summary>
    private sealed class Receiver : MonoBehaviour
    {
        public readonly List<Vector2> Moves = new();
        public readonly List<Vector2> Looks = new();
        public int Drags;
        public readonly List<bool> States = new();
        public void VirtualMoveInput(Vector2 v) => Moves.Add(v);
        public void VirtualLookInput(Vector2 v) => Looks.Add(v);
        public void CameraRotationDrag() => Drags++;
        public void VirtualSprintInput(bool on) => States.Add(on);
    }

    private Receiver MakeReceiver() => new GameObject("Input").AddComponent<Receiver>();

    [Fact]
    public void Stick_FollowsTheFingerFromItsCentre_ClampedAndZeroOnRelease()
    {
        var canvas = MakeCanvas();
        var rt = MakeElement("Stick", canvas.transform, 100, 100, 200, 200, typeof(Image), typeof(OnScreenStick));
        var handle = MakeElement("Handle", rt, 0, 0, 40, 40, typeof(Image));
        // Anchored to the middle of the stick, so an anchored position of zero is the handle's
        // resting place.
        handle.anchorMin = handle.anchorMax = new Vector2(0.5f, 0.5f);
        var stick = rt.GetComponent<OnScreenStick>();
        stick.handle = handle;
        var receiver = MakeReceiver();
        stick.stickOutputEvent.AddPersistentListener(receiver, nameof(Receiver.VirtualMoveInput));

        // The stick spans 100 to 300 on both axes, with its centre at (200, 200). A press 25 to
        // the right gives 0.5, a drag 100 to the right is held at 1, and the release sends zero.
        Pointer(225, 200, true);
        Pointer(300, 200, true);
        Pointer(300, 200, false);

        Assert.Equal(new[] { new Vector2(0.5f, 0), new Vector2(1, 0), Vector2.zero }, receiver.Moves);
        Assert.Equal(Vector2.zero, handle.anchoredPosition);
    }

    [Fact]
    public void LookArea_ReportsPerFrameMovementThenZeroWhenTheFingerRests()
    {
        var canvas = MakeCanvas();
        var area = MakeElement("Look", canvas.transform, 640, 0, 640, 720, typeof(Image), typeof(OnScreenLookArea)).GetComponent<OnScreenLookArea>();
        var receiver = MakeReceiver();
        area.touchZoneOutputEvent.AddPersistentListener(receiver, nameof(Receiver.VirtualLookInput));
        // Takes no argument although the event carries a Vector2; it must still run once for each
        // report.
        area.touchZoneOutputEvent.AddPersistentListener(receiver, nameof(Receiver.CameraRotationDrag));

        // Five frames give three reports: the press has no earlier point to compare with, the two
        // moves give (3, 0) and (0, 10), the first resting frame gives zero, and the release adds
        // nothing.
        Pointer(900, 300, true, id: 3);
        Pointer(903, 300, true, id: 3);
        Pointer(903, 310, true, id: 3);
        Pointer(903, 310, true, id: 3);
        Pointer(903, 310, false, id: 3);

        Assert.Equal(new[] { new Vector2(3, 0), new Vector2(0, 10), Vector2.zero }, receiver.Looks);
        Assert.Equal(3, receiver.Drags);
    }

    [Fact]
    public void HoldButton_ReportsPressAndRelease_AndReleasesWhenHidden()
    {
        var canvas = MakeCanvas();
        var jump = MakeElement("Jump", canvas.transform, 0, 0, 100, 100, typeof(Image), typeof(OnScreenButton)).GetComponent<OnScreenButton>();
        var receiver = MakeReceiver();
        jump.buttonStateOutputEvent.AddPersistentListener(receiver, nameof(Receiver.VirtualSprintInput));
        int clicks = 0;
        jump.buttonClickOutputEvent.AddListener(() => clicks++);

        Pointer(50, 50, true);
        Pointer(50, 50, false);
        Pointer(50, 50, true);
        // Hidden while still held, so no pointer release reaches it. The button has to send false
        // by itself, and this does not count as a click.
        jump.gameObject.SetActive(false);

        Assert.Equal(new[] { true, false, true, false }, receiver.States);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void UIEvent_SceneListenersRunFirst_AndCopiesRebindToTheCopy()
    {
        var holder = new GameObject("Holder");
        var receiver = holder.AddComponent<Receiver>();
        var source = holder.AddComponent<EventHolder>();
        source.stateEvent.AddListener(on => receiver.States.Add(!on));
        source.stateEvent.AddPersistentListener(receiver, nameof(Receiver.VirtualSprintInput));

        source.stateEvent.Invoke(true);
        // The listener bound by name runs first and adds true, although the lambda that adds false
        // was registered before it.
        Assert.Equal(new[] { true, false }, receiver.States);

        var copy = EngineObject.Instantiate(holder);
        // Emptied so that the check below sees just what the next Invoke adds, whatever the copy
        // started with.
        copy.GetComponent<Receiver>().States.Clear();
        copy.GetComponent<EventHolder>().stateEvent.Invoke(true);
        Assert.Equal(new[] { true }, copy.GetComponent<Receiver>().States);
        // Still two entries: the copy's event called neither the source's receiver nor the lambda
        // that captured it.
        Assert.Equal(2, receiver.States.Count);
    }

    [Fact]
    public void UIEvent_MissingMethod_IsReportedAndSkipped()
    {
        var receiver = MakeReceiver();
        var e = new UIEvent();
        e.AddPersistentListener(receiver, "NoSuchMethod");
        int runs = 0;
        e.AddListener(() => runs++);
        e.Invoke();
        // An unknown method name costs a warning, but the listeners after it still run.
        Assert.Equal(1, runs);
        Assert.Equal(1, Engine.Log.WarningCount);
    }

    /// <summary>
    /// Keeps the event in a component field, so that Instantiate has an event to copy and rebind.
    /// </summary>
    private sealed class EventHolder : MonoBehaviour
    {
        public UIEvent<bool> stateEvent = new();
    }
}

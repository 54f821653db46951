/*
 * Checks which object a pointer reaches and which callbacks it gets, in what order. Recorder notes
 * each callback as a word, and the tests lay out elements, move pointers and compare the lists. A
 * press goes to the topmost graphic under the pointer and from there up to the nearest ancestor
 * with a handler. Pointer drives a single pointer, while SetPointer and RemovePointer followed by
 * Tick allow several pointers, or several changes within one frame.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using Xunit;

namespace SchoolEscape.Engine.Tests.UI;

public class EventSystemTests : UiFixture
{
    /// <summary>
    /// Handles every stage of a press, so a test sees missing or surplus callbacks as well as wrong
    /// order.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Calls = new();
        public void OnPointerDown(PointerEventData e) => Calls.Add("down");
        public void OnPointerUp(PointerEventData e) => Calls.Add("up");
        public void OnPointerClick(PointerEventData e) => Calls.Add("click");
        public void OnBeginDrag(PointerEventData e) => Calls.Add("begin");
        /// <summary>
        /// Keeps the horizontal delta, so the lists also show from which position a movement was
        /// measured.
        /// </summary>
        public void OnDrag(PointerEventData e) => Calls.Add("drag " + e.delta.x);
        public void OnEndDrag(PointerEventData e) => Calls.Add("end");
    }

    [Fact]
    public void Press_OverlappingSiblings_GoesToTheLaterOne()
    {
        var canvas = MakeCanvas();
        var below = MakeElement("Below", canvas.transform, 0, 0, 200, 200, typeof(Image), typeof(Recorder));
        // Overlaps the first element between 100 and 200 on both axes: (150, 150) lies in both,
        // (50, 50) only in the lower one.
        var above = MakeElement("Above", canvas.transform, 100, 100, 200, 200, typeof(Image), typeof(Recorder));

        Pointer(150, 150, true);
        Pointer(150, 150, false);
        Pointer(50, 50, true);
        Pointer(50, 50, false);

        Assert.Equal(new[] { "down", "up", "click" }, above.GetComponent<Recorder>().Calls);
        Assert.Equal(new[] { "down", "up", "click" }, below.GetComponent<Recorder>().Calls);
        above.GetComponent<Recorder>().Calls.Clear();
        below.GetComponent<Recorder>().Calls.Clear();

        // Sibling order alone decides who is on top, so the same press must now reach the other
        // element.
        above.SetAsFirstSibling();
        Pointer(150, 150, true);
        Pointer(150, 150, false);
        Assert.Empty(above.GetComponent<Recorder>().Calls);
        Assert.Equal(3, below.GetComponent<Recorder>().Calls.Count);
    }

    [Fact]
    public void Press_CanvasWithHigherSortingOrder_WinsOverLaterCanvas()
    {
        // Created first but with the higher order. If creation order decided, the later canvas
        // would win.
        var top = MakeCanvas("Top", sortingOrder: 5);
        var bottom = MakeCanvas("Bottom", sortingOrder: 0);
        var a = MakeElement("A", top.transform, 0, 0, 100, 100, typeof(Image), typeof(Recorder));
        var b = MakeElement("B", bottom.transform, 0, 0, 100, 100, typeof(Image), typeof(Recorder));

        Pointer(50, 50, true);
        Pointer(50, 50, false);

        Assert.Equal(3, a.GetComponent<Recorder>().Calls.Count);
        Assert.Empty(b.GetComponent<Recorder>().Calls);
    }

    [Fact]
    public void Press_OnChildWithoutHandler_ReachesTheAncestorsHandler()
    {
        var canvas = MakeCanvas();
        var panel = MakeElement("Panel", canvas.transform, 0, 0, 400, 400, typeof(Recorder));
        // Covers 10 to 110 and has a graphic but no handler, so its press passes to the panel. The
        // point (300, 300) lies inside the panel but outside the picture.
        MakeElement("Picture", panel, 10, 10, 100, 100, typeof(Image));

        Pointer(50, 50, true);
        Pointer(50, 50, false);
        Pointer(300, 300, true);
        Pointer(300, 300, false);

        // The panel has no graphic of its own, so only the press over the picture reaches it.
        Assert.Equal(new[] { "down", "up", "click" }, panel.GetComponent<Recorder>().Calls);
    }

    [Fact]
    public void RaycastTargetOff_LetsThePointerThroughToWhatIsBelow()
    {
        var canvas = MakeCanvas();
        var below = MakeElement("Below", canvas.transform, 0, 0, 200, 200, typeof(Image), typeof(Recorder));
        var cover = MakeElement("Cover", canvas.transform, 0, 0, 200, 200, typeof(Text));
        // The text has no handler; the flag alone decides whether it stands in the way.
        cover.GetComponent<Text>().raycastTarget = false;

        Pointer(50, 50, true);
        Pointer(50, 50, false);
        Assert.Equal(3, below.GetComponent<Recorder>().Calls.Count);

        cover.GetComponent<Text>().raycastTarget = true;
        Pointer(50, 50, true);
        Pointer(50, 50, false);
        // Still the three calls from before: the cover now takes the press, and since it is a
        // sibling and not a child, the element below hears nothing.
        Assert.Equal(3, below.GetComponent<Recorder>().Calls.Count);
    }

    [Fact]
    public void Drag_PastThreshold_BeginsDragsEndsAndStillClicksOnTheSameObject()
    {
        var canvas = MakeCanvas();
        var stick = MakeElement("Stick", canvas.transform, 0, 0, 300, 300, typeof(Image), typeof(Recorder));
        var calls = stick.GetComponent<Recorder>().Calls;

        Pointer(100, 100, true);
        // Five units from the press is too little to begin a drag, so this move leaves no entry.
        Pointer(105, 100, true);
        // Thirty units from the press begins the drag. The first delta is 25, measured from the
        // last position of 105 and not from the press at 100.
        Pointer(130, 100, true);
        Pointer(140, 100, true);
        Pointer(140, 100, false);

        // Dragging does not cancel the click as long as the release is over the same object, and
        // the end of the drag comes after it.
        Assert.Equal(new[] { "down", "begin", "drag 25", "drag 10", "up", "click", "end" }, calls);
    }

    [Fact]
    public void Release_OverAnotherObject_DoesNotClick()
    {
        var canvas = MakeCanvas();
        var a = MakeElement("A", canvas.transform, 0, 0, 100, 100, typeof(Image), typeof(Recorder));
        MakeElement("B", canvas.transform, 200, 0, 100, 100, typeof(Image));

        Pointer(50, 50, true);
        // The jump of 200 and the release arrive together. The move is handled first, hence begin
        // and drag before up.
        Pointer(250, 50, false);

        // Up and end go to the object that was pressed, but the click is left out because another
        // object is under the pointer.
        Assert.Equal(new[] { "down", "begin", "drag 200", "up", "end" }, a.GetComponent<Recorder>().Calls);
    }

    [Fact]
    public void Pointers_TwoFingers_DragIndependently()
    {
        var canvas = MakeCanvas();
        var left = MakeElement("Left", canvas.transform, 0, 0, 400, 400, typeof(Image), typeof(Recorder));
        var right = MakeElement("Right", canvas.transform, 800, 0, 400, 400, typeof(Image), typeof(Recorder));
        var es = EventSystem.For(Engine);

        es.SetPointer(0, new(100, 100), true);
        // Each pointer id keeps its own pressed object and last position, so the two sticks must
        // not disturb each other.
        es.SetPointer(1, new(900, 100), true);
        Tick();
        es.SetPointer(0, new(150, 100), true);
        es.SetPointer(1, new(880, 100), true);
        Tick();
        // Removing a held pointer counts as a release at its last position, so up, click and end
        // still follow.
        es.RemovePointer(0);
        es.RemovePointer(1);
        Tick();

        Assert.Equal(new[] { "down", "begin", "drag 50", "up", "click", "end" }, left.GetComponent<Recorder>().Calls);
        Assert.Equal(new[] { "down", "begin", "drag -20", "up", "click", "end" }, right.GetComponent<Recorder>().Calls);
    }

    [Fact]
    public void PressAndReleaseWithinOneFrame_StillClicks()
    {
        var canvas = MakeCanvas();
        var a = MakeElement("A", canvas.transform, 0, 0, 100, 100, typeof(Image), typeof(Recorder));
        var es = EventSystem.For(Engine);
        es.SetPointer(-1, new(50, 50), true);
        // Set before any tick. Both changes have to be queued, because keeping only the latest
        // state would lose the press.
        es.SetPointer(-1, new(50, 50), false);
        Tick();
        Assert.Equal(new[] { "down", "up", "click" }, a.GetComponent<Recorder>().Calls);
    }

    [Fact]
    public void Press_ScaledScreen_HitsInCanvasUnits()
    {
        // Set before the canvas is made. On this larger screen a canvas unit spans more than one
        // pixel, so pointer positions must be converted before the hit test.
        Engine.ScreenWidth = 2560;
        Engine.ScreenHeight = 1440;
        var canvas = MakeCanvas();
        var a = MakeElement("A", canvas.transform, 100, 100, 100, 100, typeof(Image), typeof(Recorder));
        Pointer(150, 150, true);
        Pointer(150, 150, false);
        // Unconverted, (150, 150) would lie inside the element, which covers 100 to 200 canvas
        // units. The miss shows that pixels are not taken for units.
        Assert.Empty(a.GetComponent<Recorder>().Calls);
        Pointer(300, 300, true);
        Pointer(300, 300, false);
        Assert.Equal(3, a.GetComponent<Recorder>().Calls.Count);
    }
}

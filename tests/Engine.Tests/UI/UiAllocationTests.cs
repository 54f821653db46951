/*
 * Guards against garbage in a settled UI frame. It builds a menu with buttons, rich text, a tween
 * and a look area, then repeats a frame that moves two pointers, ticks the engine and reads what
 * drawing would need. Warm-up frames come first, so that caches and lists reach their full size
 * before AllocationMeter counts the bytes.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Tweening;
using SchoolEscape.Engine.UI;
using Xunit;

namespace SchoolEscape.Engine.Tests.UI;

public class UiAllocationTests : UiFixture
{
    private sealed class LookReceiver : MonoBehaviour
    {
        public Vector2 Total;
        /// <summary>
        /// Sums into a field, because a growing list would itself allocate during the measurement.
        /// </summary>
        public void VirtualLookInput(Vector2 v) => Total += v;
    }

    [Fact]
    public void SteadyFrame_MenuWithPointerAndIdleTweens_AllocatesNothing()
    {
        var canvas = MakeCanvas();
        var panel = MakeElement("Panel", canvas.transform, 0, 0, 1280, 720, typeof(Image));
        for (int i = 0; i < 8; i++)
        {
            var b = MakeElement("Btn" + i, panel, 100 + i * 120, 100, 100, 60, typeof(Image), typeof(Button));
            var label = MakeElement("Label", b, 0, 0, 100, 60, typeof(Text));
            label.GetComponent<Text>().text = "<color=#FF0000>开始</color>游戏 " + i;
            b.GetComponent<Button>().onClick.AddListener(() => { });
        }
        var bar = MakeElement("Bar", panel, 0, 600, 400, 20, typeof(Image)).GetComponent<Image>();
        bar.TweenFillAmount(0.5f, 0.1f);
        var look = MakeElement("Look", canvas.transform, 640, 0, 640, 720, typeof(Image), typeof(OnScreenLookArea)).GetComponent<OnScreenLookArea>();
        var receiver = look.gameObject.AddComponent<LookReceiver>();
        look.touchZoneOutputEvent.AddPersistentListener(receiver, nameof(LookReceiver.VirtualLookInput));
        var es = EventSystem.For(Engine);
        // Created once and refilled each frame, so their storage is reused.
        var canvases = new List<Canvas>();
        var graphics = new List<Graphic>();
        void Frame(int i)
        {
            // Stays on the first button and is pressed for 10 of every 20 frames, so presses and
            // releases are measured too.
            es.SetPointer(-1, new Vector2(150 + (i % 7), 130), i % 20 < 10);
            es.SetPointer(2, new Vector2(900 + (i % 30), 300), i % 40 < 35);
            Tick();
            Canvas.GetCanvasesInDrawOrder(Engine, canvases);
            foreach (var c in canvases) c.GetGraphics(graphics);
            // Reading the rectangle and the runs brings any work done on demand into the
            // measurement.
            foreach (var g in graphics) { _ = g.rectTransform.CanvasRect; if (g is Text t) _ = t.runs; }
        }
        for (int i = 0; i < 30; i++) Frame(i);

        int frame = 30;
        // Continues from frame 30, so the pointer pattern carries on unbroken.
        long allocated = AllocationMeter.SteadyBytes(() => Frame(frame++), 120);

        Assert.Equal(0, allocated);
        // Shows that look events really arrived; otherwise zero bytes could just mean that nothing
        // ran.
        Assert.NotEqual(Vector2.zero, receiver.Total);
        // The short tween must have ended, leaving the manager idle.
        Assert.Equal(0, TweenManager.For(Engine).activeCount);
    }
}

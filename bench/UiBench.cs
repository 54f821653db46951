/*
 * Builds a canvas of six panels with ten buttons each, every button holding a label and a bar, and
 * registers frames, pointer moves, ray tests, text layout and text parsing as operations over it.
 * The closures share one counter that varies the pointer position or picks the text, so successive
 * calls don't repeat the same input. The tween burst is timed once, in the listing build, and
 * leaves the measured worlds untouched.
 */
using System.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Tweening;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Bench;

/// <summary>
/// UI costs on a menu-sized canvas: a few hundred elements, dozens of texts and buttons, a moving pointer,
/// a text relayout and a burst of tweens. Prints time and allocation per operation.
/// </summary>
public static class UiBench
{
    private sealed class FixedMetrics : ITextMetrics
    {
        public float Advance(int codepoint, float fontSize) => TextLayout.IsCjk(codepoint) ? fontSize : fontSize * 0.55f;
        public float LineHeight(float fontSize) => fontSize * 1.45f;
    }

    public static void Build(Cases cases)
    {
        var engine = cases.Own(new GameEngine(seed: 7));
        engine.Log.EchoToConsole = false;
        var host = new HeadlessHost(engine);
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas)).GetComponent<Canvas>();
        var texts = new List<Text>();
        var bars = new List<Image>();
        for (int p = 0; p < 6; p++)
        {
            var panel = Element("Panel" + p, canvas.transform, 0, 0, 1280, 720, typeof(Image));
            for (int b = 0; b < 10; b++)
            {
                // Rows step by 100 per panel and buttons by 120, so the last button ends at x =
                // 1230, y = 640, inside the 1280 by 720 panel.
                var button = Element("Btn" + b, panel, 40 + b * 120, 60 + p * 100, 110, 80, typeof(Image), typeof(Button));
                button.GetComponent<Button>().onClick.AddListener(() => { });
                var label = Element("Label", button, 0, 0, 110, 80, typeof(Text)).GetComponent<Text>();
                label.text = "开始游戏 <color=#0EFF00>" + b + "</color>";
                texts.Add(label);
                bars.Add(Element("Bar", button, 0, 0, 110, 8, typeof(Image)).GetComponent<Image>());
            }
        }
        var events = EventSystem.For(engine);
        var metrics = new FixedMetrics();
        var layout = new TextLayout();
        int i = 0;

        cases.Add("steady frame", () => host.Tick());
        cases.Add("steady frame, pointer hovering", () =>
        {
            events.SetPointer(-1, new Vector2(100 + (i++ % 900), 300), false);
            host.Tick();
        });
        cases.Add("steady frame with a moving pointer", () =>
        {
            // The counter is raised while the position is computed, so the flag is true for counts
            // 1 to 19, false for 20 to 39, and so on. It flips every 20 frames, where the hovering
            // case keeps it false.
            events.SetPointer(-1, new Vector2(100 + (i++ % 900), 300), (i / 20) % 2 == 0);
            host.Tick();
        });
        cases.Add("raycast at a point", () => events.Raycast(new Vector2(50 + (i++ % 1200), 100 + (i % 600))));
        var graphics = new List<Graphic>();
        cases.Add("collect graphics and canvas rects", () =>
        {
            canvas.GetGraphics(graphics);
            // The rectangle is read only for the cost of the getter; C# needs the discard because
            // a property read is not a statement.
            for (int g = 0; g < graphics.Count; g++) _ = graphics[g].rectTransform.CanvasRect;
        });
        cases.Add("lay out a two-line Chinese text", () =>
            layout.Build(texts[i++ % texts.Count], new Vector2(110, 80), metrics));
        cases.Add("parse a colour-tagged text (text changed)", () =>
        {
            // The remainder picks the text and the quotient's parity the wording: call 0 gives
            // text 0 the 2/3 line, call 60 gives it the 3/3 line. So each write really changes the
            // text, and reading runs asks for the parsed result within the operation.
            var t = texts[i % texts.Count];
            t.text = ((i++ / texts.Count) & 1) == 0 ? "修理<color=#0EFF00>2/3</color>台" : "修理<color=#0EFF00>3/3</color>台";
            _ = t.runs;
        });
        cases.Once(() =>
        {
            var clock = Stopwatch.StartNew();
            foreach (var bar in bars) bar.TweenFillAmount(0f, 0.5f).OnComplete(() => { });
            host.Tick(40);
            cases.Note($"{"60 fill tweens over 40 frames",-46} {clock.Elapsed.TotalMilliseconds,10:F2} ms");
        });
    }

    private static RectTransform Element(string name, Transform parent, float x, float y, float w, float h, params Type[] components)
    {
        // RectTransform goes first in the list so that the new object's transform can be cast to
        // it below.
        var types = new Type[components.Length + 1];
        types[0] = typeof(RectTransform);
        components.CopyTo(types, 1);
        var rt = (RectTransform)new GameObject(name, types).transform;
        rt.SetParent(parent, false);
        // With anchors and pivot all at zero, x and y offset the element's lower left corner from
        // its parent's, and sizeDelta is the plain size.
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.zero;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(w, h);
        return rt;
    }

}

using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Engine.Tests.UI;

/// <summary>An engine with a 1280x720 screen and helpers to build canvases and elements.</summary>
public abstract class UiFixture : EngineFixture
{
    protected Canvas MakeCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Canvas));
        var canvas = go.GetComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element with bottom-left anchors and pivot at (x, y) with the given size, in its parent's units.</summary>
    protected static RectTransform MakeElement(string name, Transform parent, float x, float y, float w, float h, params Type[] components)
    {
        var go = new GameObject(name, Prepend(typeof(RectTransform), components));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.zero;
        rt.pivot = Vector2.zero;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(w, h);
        return rt;
    }

    private static Type[] Prepend(Type first, Type[] rest)
    {
        var all = new Type[rest.Length + 1];
        all[0] = first;
        rest.CopyTo(all, 1);
        return all;
    }

    /// <summary>Reports the mouse at a screen point and runs a frame so the event system handles it.</summary>
    protected void Pointer(float x, float y, bool pressed, int id = -1)
    {
        EventSystem.For(Engine).SetPointer(id, new Vector2(x, y), pressed);
        Tick();
    }
}

using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

public sealed partial class Canvas
{
    /// <summary>Shown, enabled graphics of this canvas in drawing order: depth first, later siblings on top.</summary>
    public void GetGraphics(List<Graphic> into)
    {
        into.Clear();
        if (!isActiveAndEnabled) return;
        Collect(transform, into);
    }

    private static void Collect(Transform t, List<Graphic> into)
    {
        var go = t._gameObject;
        if (!go._activeInHierarchy || go._destroyed) return;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g._enabled && !g._destroyed) into.Add(g);
        var children = t._children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], into);
    }

    /// <summary>Shown root canvases of the current engine, bottom first.</summary>
    public static void GetCanvasesInDrawOrder(Hosting.GameEngine engine, List<Canvas> into) => CanvasRegistry.For(engine).GetDrawOrder(into);
}

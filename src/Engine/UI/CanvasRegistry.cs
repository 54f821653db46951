using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.UI;

/// <summary>Every canvas of an engine in creation order, and the drawing order of the shown ones.</summary>
internal sealed class CanvasRegistry : IFrameSystem
{
    private readonly List<Canvas> _all = new();
    private long _nextSequence;

    public static CanvasRegistry For(GameEngine engine) =>
        engine.System<CanvasRegistry>(FrameStage.BeginFrame);

    public void Add(Canvas canvas)
    {
        canvas._sequence = _nextSequence++;
        _all.Add(canvas);
    }

    public void Remove(Canvas canvas) => _all.Remove(canvas);

    /// <summary>Brings every element's layout up to date once a frame, so positions read right after a screen resize.</summary>
    public void Run(GameEngine engine, FrameStage stage)
    {
        for (int i = 0; i < _all.Count; i++)
            if (_all[i].isRootCanvas) RectTransform.LayOutTree(_all[i].transform);
    }

    /// <summary>Shown, enabled root canvases, bottom first: by sorting order, then creation order.</summary>
    public void GetDrawOrder(List<Canvas> into)
    {
        into.Clear();
        for (int i = 0; i < _all.Count; i++)
        {
            var c = _all[i];
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            int at = into.Count;
            while (at > 0 && Later(into[at - 1], c)) at--;
            into.Insert(at, c);
        }
    }

    private static bool Later(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder > b.sortingOrder : a._sequence > b._sequence;
}

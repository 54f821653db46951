using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

/// <summary>Every canvas of an engine in creation order, and the drawing order of the shown ones.</summary>
internal sealed class CanvasRegistry : IFrameSystem
{
    private readonly List<Canvas> _all = new();
    private long _nextSequence;
    private bool _walkAgain = true;
    private int _settledLayout, _settledPlacement, _settledWidth, _settledHeight;

    public static CanvasRegistry For(GameEngine engine) =>
        engine.System<CanvasRegistry>(FrameStage.BeginFrame);

    public void Add(Canvas canvas)
    {
        canvas._sequence = _nextSequence++;
        _all.Add(canvas);
        _walkAgain = true;
    }

    public void Remove(Canvas canvas)
    {
        _all.Remove(canvas);
        _walkAgain = true;
    }

    /// <summary>Brings every element's layout up to date once a frame, so positions read right after a screen resize.</summary>
    /// <remarks>
    /// Every element's cached layout is keyed on the UI stamps and the screen size, so once a walk has changed
    /// none of them, every layout stays current until one does: the frames in between skip the walk.
    /// </remarks>
    public void Run(GameEngine engine, FrameStage stage)
    {
        int layout = RectTransform.LayoutStamp, placement = Transform.UiChangeStamp;
        int width = engine.ScreenWidth, height = engine.ScreenHeight;
        if (!_walkAgain && layout == _settledLayout && placement == _settledPlacement && width == _settledWidth && height == _settledHeight)
            return;
        for (int i = 0; i < _all.Count; i++)
            if (_all[i].isRootCanvas) RectTransform.LayOutTree(_all[i].transform);
        _walkAgain = RectTransform.LayoutStamp != layout || Transform.UiChangeStamp != placement;
        _settledLayout = layout;
        _settledPlacement = placement;
        _settledWidth = width;
        _settledHeight = height;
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

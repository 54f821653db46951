using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

/// <summary>
/// UI that outlives scenes but is shown only in some of them (a match's panels under the game root): a renderer
/// makes their pictures and glyphs ready when such a scene loads, as it does for the scene's own canvases, so the
/// first showing costs no upload in the middle of play.
/// </summary>
public sealed class UiPreload
{
    private readonly List<Transform> _roots = new();

    public static UiPreload Of(GameEngine engine) => engine.GetService<UiPreload>();

    /// <summary>The roots to make ready when a scene other than the menu loads; destroyed ones are skipped.</summary>
    public IReadOnlyList<Transform> Roots => _roots;

    public void Add(Transform root)
    {
        if (root != null && !_roots.Contains(root)) _roots.Add(root);
    }
}

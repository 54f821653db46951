using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    /// <summary>The keyboard and pad focus over the panels, and its highlight: a warm glow laid over the focused button.</summary>
    private static void BuildFocus(GameObject root, Transform ui)
    {
        var highlight = UiBuilder.Node("FocusHighlight", ui, 0f, 0f, 10f, 10f);
        highlight.anchorMin = highlight.anchorMax = highlight.pivot = Vector2.zero;
        var glow = highlight.gameObject.AddComponent<Image>();
        glow.color = new Color(1f, 0.9f, 0.3f, 0.4f);
        glow.raycastTarget = false;
        highlight.gameObject.SetActive(false);
        var focus = root.AddComponent<PanelFocus>();
        focus.panels = ui;
        focus.highlight = highlight;
    }
}

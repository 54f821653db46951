using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    /// <summary>The loading screen: an opaque warm cover with the title, the percentage and the bar.</summary>
    private static LoadingPanel BuildLoadingPanel(Transform ui)
    {
        var panelTransform = UiBuilder.Stretch("LoadingPanel", ui);
        var panel = panelTransform.gameObject.AddComponent<LoadingPanel>();
        UiBuilder.Block("Cover", panelTransform, new Color(1f, 0.78f, 0.52f));
        UiBuilder.ShadowLabel("Title", panelTransform, 0f, 220f, 1280f, 100f, GameRootBuilder.GameTitle, 72, Color.white);
        UiBuilder.Picture("Track", panelTransform, 320f, 480f, 640f, 40f, PictureLibrary.BarTrack);
        var fill = UiBuilder.Picture("imageProgress", panelTransform, 326f, 486f, 628f, 28f, PictureLibrary.BarFill);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        panel.imageProgress = fill;
        UiBuilder.Label("Caption", panelTransform, 320f, 410f, 400f, 60f, "加载中…", 32, Ink, TextAnchor.MiddleLeft);
        panel.textPrg = UiBuilder.Label("textPrg", panelTransform, 760f, 410f, 200f, 60f, "0%", 32, Ink, TextAnchor.MiddleRight);
        panelTransform.gameObject.SetActive(false);
        return panel;
    }
}

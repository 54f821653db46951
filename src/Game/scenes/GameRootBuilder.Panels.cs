/*
 * Builds the loading screen as a hidden panel over the whole canvas and hands its bar image and
 * percentage text to LoadingPanel, which Build then stores in game.loadingPanel.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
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
        // The track runs from x 320 to 960, centred on the 1280 wide canvas, and the caption and
        // percentage above it keep to the same two edges.
        panel.imageProgress = UiBuilder.ProgressBar(panelTransform, "Track", "imageProgress", 320f, 480f, 640f, 40f, 6f, false, out _);
        UiBuilder.Label("Caption", panelTransform, 320f, 410f, 400f, 60f, "加载中…", 32, Ink, TextAnchor.MiddleLeft);
        panel.textPrg = UiBuilder.Label("textPrg", panelTransform, 760f, 410f, 200f, 60f, "0%", 32, Ink, TextAnchor.MiddleRight);
        panelTransform.gameObject.SetActive(false);
        return panel;
    }
}

using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    /// <summary>The settings: two switches; its buttons are told apart by their object names.</summary>
    private static SettingPanel BuildSettingPanel(Transform ui)
    {
        var panelTransform = UiBuilder.Stretch("SettingPanel", ui);
        var panel = panelTransform.gameObject.AddComponent<SettingPanel>();
        var content = BuildWindow(panelTransform, "设置", null, null, "cancel_btn");

        UiBuilder.Label("MusicLabel", content, 150f, 80f, 200f, 70f, "音乐", 38, Ink, TextAnchor.MiddleLeft);
        panel.musicImage = (Image)UiBuilder.Button("music_btn", content, 420f, 87f, 120f, 56f, SettingPanel.SwitchOnPath, null, 0, null, null).targetGraphic;
        UiBuilder.Label("EffectLabel", content, 150f, 200f, 200f, 70f, "音效", 38, Ink, TextAnchor.MiddleLeft);
        panel.effectImage = (Image)UiBuilder.Button("effect_btn", content, 420f, 207f, 120f, 56f, SettingPanel.SwitchOnPath, null, 0, null, null).targetGraphic;
        UiBuilder.Label("AiModeLabel", content, 150f, 0f, 240f, 70f, "对手AI", 38, Ink, TextAnchor.MiddleLeft);
        var aiMode = UiBuilder.Button("aimode_btn", content, 420f, 7f, 180f, 56f, PictureLibrary.SmallButton, SettingPanel.ClassicAiText, 30, panel, nameof(SettingPanel.OnAiModeClick));
        panel.aiModeText = aiMode.GetComponentInChildren<Text>();
        panel.ShowAiMode();
        BuildDifficultyRow(content, panel);
        BuildLanguageRow(content, panel);
        panelTransform.gameObject.SetActive(false);
        return panel;
    }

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

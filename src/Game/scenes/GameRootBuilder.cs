using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.root;
using SchoolEscape.Game.ui;
using SchoolEscape.Game.lang;

namespace SchoolEscape.Game.scenes;

/// <summary>
/// The game-root template "GameManager": the saved progress, the services, the catalogue and picture cache,
/// and the persistent canvas with the long-lived panels. Panels are drawn in child order, the tip box last.
/// </summary>
public static partial class GameRootBuilder
{
    private static readonly Color Ink = new(0.3f, 0.18f, 0.1f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    /// <summary>How far a title banner's ribbon tails reach in from each end: its words keep to the face between.</summary>
    private const float BannerTail = 66f;

    public static GameObject Build()
    {
        var root = new GameObject("GameManager");
        root.AddComponent<PlayerData>();
        var game = root.AddComponent<GameManager>();
        root.AddComponent<ResSvc>();
        root.AddComponent<TimerSvc>();
        root.AddComponent<AudioSvc>();
        root.AddComponent<CharacterDataManager>();
        root.AddComponent<AssetManager>();
        root.AddComponent<LevelRewardManager>();

        var canvasObject = new GameObject("Canvas", typeof(RectTransform));
        canvasObject.transform.SetParent(root.transform, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<TranslateObject>();
        canvas.referenceResolution = new Vector2(1280f, 720f);
        var ui = canvasObject.transform;

        var main = BuildMainPanel(ui, game);
        var model = BuildModelPanel(ui);
        var character = BuildCharacterPanel(ui, main);
        var characterStore = BuildCharacterStorePanel(ui);
        var store = BuildStorePanel(ui);
        var treasure = BuildTreasurePanel(ui);
        var sign = BuildSignPanel(ui);
        // The award panel comes after the treasure panel, so the chests' gifts show above it.
        BuildSettlement(ui, game, main);
        treasure.awardPanel = game.settlePanel.awardPanel;
        var setting = BuildSettingPanel(ui);
        var howToPlay = BuildHowToPlayPanel(ui);
        setting.howToPlay = howToPlay;
        model.howToPlay = howToPlay;
        main.howToPlay = howToPlay;
        BuildMatchPanels(ui, game, setting);
        game.loadingPanel = BuildLoadingPanel(ui);
        game.tipsText = BuildTipBox(ui);
        BuildSaveNotice(ui);
        game.touxiangList = BuildPortraitList(root.transform);

        model.characterPanel = character;
        main.modelPanel = model;
        main.characterPanel = character;
        main.chatacterStorePanel = characterStore;
        main.storePanel = store;
        main.treasurePanel = treasure;
        main.signPanel = sign;
        main.settingPanel = setting;
        main.touxiang.sprite = game.touxiangList[0].sprite;
        game.mainPanel = main;
        EdgeAnchoring.Apply(ui);
        root.AddComponent<EscapeKey>().panels = ui;
        BuildFocus(root, ui);
        return root;
    }

    /// <summary>The seven portraits by character index, kept hidden: the menu copies the one it shows.</summary>
    private static Image[] BuildPortraitList(Transform root)
    {
        var holder = new GameObject("touxiangList");
        holder.transform.SetParent(root, false);
        holder.SetActive(false);
        var list = new Image[CharacterLook.All.Length];
        for (int i = 0; i < list.Length; i++)
            list[i] = UiBuilder.Picture("touxiang_" + i, holder.transform, 0f, 0f, 256f, 256f, PictureLibrary.SelectionPortrait(i));
        return list;
    }

    private static Text BuildTipBox(Transform ui)
    {
        // Below the match clock and the machine icons, which share the top of the screen.
        var box = UiBuilder.Picture("Tips", ui, 320f, 136f, 640f, 72f, PictureLibrary.TipPlate);
        var text = UiBuilder.Label("tipsText", box.transform, 20f, 0f, 600f, 72f, "", 30, Color.white);
        box.gameObject.SetActive(false);
        return text;
    }

    /// <summary>The dimmer and the window; returns the window's content area below the title band.</summary>
    private static Transform BuildWindow(Transform panel, string title, MonoBehaviour target, string closeMethod, string closeName)
    {
        UiBuilder.Block("Mask", panel, Dim);
        var window = UiBuilder.Picture("Window", panel, 260f, 100f, 760f, 520f, PictureLibrary.Window);
        window.raycastTarget = true;
        UiBuilder.ShadowLabel("Title", window.transform, 0f, 8f, 760f, 64f, title, 40, Color.white);
        UiBuilder.Button(closeName, window.transform, 680f, 10f, 64f, 64f, PictureLibrary.CloseButton, null, 0, target, closeMethod);
        return UiBuilder.Node("Content", window.transform, 20f, 90f, 720f, 410f);
    }
}

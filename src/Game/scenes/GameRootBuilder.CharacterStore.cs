using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.models;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    private const float StoreButtonSize = 104f;

    /// <summary>
    /// The character store over the menu: the seven characters on the left, the one on display's story, fragments
    /// and unlock on the right, and the menu's stage open between them, where its model stands.
    /// </summary>
    private static ChatacterStorePanel BuildCharacterStorePanel(Transform ui)
    {
        var panelTransform = UiBuilder.Stretch("ChatacterStorePanel", ui);
        var panel = panelTransform.gameObject.AddComponent<ChatacterStorePanel>();
        var p = panelTransform;
        UiBuilder.Block("Mask", p, new Color(0f, 0f, 0f, 0f));
        UiBuilder.Picture("TitlePlate", p, 320f, 0f, 520f, 110f, PanelPictures.BannerVictory);
        UiBuilder.ShadowLabel("Title", p, 320f + BannerTail, 0f, 520f - 2f * BannerTail, 86f, "角色", 44, Color.white);

        UiBuilder.Picture("CharacterPlate", p, 20f, 100f, 290f, 520f, PanelPictures.SidePlate);
        UiBuilder.Label("SurvivorCaption", p, 20f, 106f, 290f, 34f, "逃生者", 28, Ink);
        UiBuilder.Label("HunterCaption", p, 20f, 362f, 290f, 34f, "追捕者", 28, Ink);
        for (int k = 0; k < CharacterModels.Count; k++)
        {
            bool hunter = k >= CharacterModels.FirstHunter;
            int n = hunter ? k - CharacterModels.FirstHunter : k;
            var button = StoreCharacterButton(p, k, 42f + n % 2 * 134f, (hunter ? 398f : 142f) + n / 2 * 112f);
            panel.allCharacters.Add(button);
            if (!hunter) panel.playersBtn.Add(button);
        }

        BuildCharacterStoreInfo(p, panel);
        // On the corner of the story plate, clear of the menu's settings button behind.
        UiBuilder.Button("close_btn", p, 1216f, 92f, 56f, 56f, PictureLibrary.CloseButton, null, 0, panel, nameof(ChatacterStorePanel.CloseChatacterStorePanel));
        panelTransform.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// A character button by its object name: child 0 the frame holding the icon, child 1 the lock, child 2 the name,
    /// child 3 the mark of the character on display.
    /// </summary>
    private static Button StoreCharacterButton(Transform p, int k, float x, float y)
    {
        float s = StoreButtonSize;
        var button = UiBuilder.Button(ChatacterStorePanel.ButtonNames[k], p, x, y, s, s, PanelPictures.ItemPlate, null, 0, null, null);
        var frame = UiBuilder.Picture("Frame", button.transform, -6f, -6f, s + 12f, s + 12f, PanelPictures.CharacterFrame);
        UiBuilder.Picture("Icon", frame.transform, 10f, 10f, s - 8f, s - 8f, PictureLibrary.SelectionPortrait(k));
        UiBuilder.Picture("Lock", button.transform, 0f, 0f, s, s, PanelPictures.Lock);
        var plate = UiBuilder.Picture("Name", button.transform, 0f, s - 28f, s, 28f, PictureLibrary.TipPlate);
        UiBuilder.Label("Text", plate.transform, 0f, 0f, s, 28f, CharacterLook.All[k].Name, 20, Color.white);
        UiBuilder.Picture("Viewing", button.transform, -6f, -6f, s + 12f, s + 12f, StorePictures.ViewingFrame).gameObject.SetActive(false);
        return button;
    }

    /// <summary>The right-hand plate: name, story, the fragment bar and the unlock, video unlock and use buttons.</summary>
    private static void BuildCharacterStoreInfo(Transform p, ChatacterStorePanel panel)
    {
        UiBuilder.Picture("InfoPlate", p, 860f, 100f, 400f, 520f, PanelPictures.SidePlate);
        panel.nameText = UiBuilder.Label("name", p, 860f, 112f, 400f, 56f, "", 40, Ink);
        panel.info = UiBuilder.Label("info", p, 884f, 176f, 352f, 190f, "", 22, Ink, TextAnchor.UpperLeft);

        UiBuilder.Label("ClipCaption", p, 884f, 378f, 200f, 36f, "角色碎片", 26, Ink, TextAnchor.MiddleLeft);
        panel.clip = UiBuilder.Label("clip", p, 1036f, 378f, 200f, 36f, "0/3", 28, Ink, TextAnchor.MiddleRight);
        panel.imageClip = UiBuilder.ProgressBar(p, "ClipTrack", "imageClip", 884f, 420f, 352f, 34f, 5f, false, out _);

        panel.unlockBtnObj = UiBuilder.Button("unlock_btn", p, 940f, 486f, 240f, 84f, PictureLibrary.ConfirmButton, "碎片解锁", 36, null, null).gameObject;
        panel.unlockBtnObj_video = VideoButton("unlock_btn_video", p, 940f, 486f, "看视频解锁", null, null).gameObject;
        panel.use_btn = UiBuilder.Button("use_btn", p, 940f, 486f, 240f, 84f, PictureLibrary.GreenButton, "使用", 36, null, null).gameObject;
        var inUse = UiBuilder.Picture("inUse", p, 940f, 492f, 240f, 72f, StorePictures.CaptionCover);
        UiBuilder.Label("Text", inUse.transform, 0f, 0f, 240f, 72f, "使用中", 34, Color.white);
        panel.inUseMark = inUse.gameObject;
    }
}

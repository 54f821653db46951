/*
 * Builds the hidden chest window from two cards made by ChestCard. The free chest's button calls
 * OpenOrdinaryBox and can be covered by a lock, while the super chest's button calls OpenSuperBox
 * and has none. The panel's awardPanel is linked later by Build, once the settlement exists.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    /// <summary>The two chests side by side, each on a card with its button below; the lock covers the used free chest.</summary>
    private static TreasurePanel BuildTreasurePanel(Transform ui)
    {
        var panelTransform = UiBuilder.Stretch("TreasurePanel", ui);
        var panel = panelTransform.gameObject.AddComponent<TreasurePanel>();
        var content = BuildWindow(panelTransform, "宝箱", panel, nameof(TreasurePanel.CloseTreasurePanel), "close_btn");

        var ordinary = ChestCard(content, "OrdinaryBox", 20f, "普通宝箱", StorePictures.OrdinaryChest, "每个存档免费开启一次");
        panel.ordinaryBox = UiBuilder.Button("ordinaryBox_btn", ordinary, 45f, 306f, 240f, 76f, PictureLibrary.ConfirmButton, "免费开启", 34,
            panel, nameof(TreasurePanel.OpenOrdinaryBox));
        // Added after the button so that it lies over it, and its veil catches the taps that would
        // otherwise press the button.
        var chestLock = UiBuilder.Node("ordinaryBoxLock", ordinary, 4f, 4f, StorePictures.ChestWidth - 8f, StorePictures.ChestHeight - 11f);
        UiBuilder.Picture("Veil", chestLock, 0f, 0f, StorePictures.ChestWidth - 8f, StorePictures.ChestHeight - 11f, StorePictures.LargeVeil).raycastTarget = true;
        // Half the lock's 136 width is 68, so subtracting it from the middle of the node centres
        // the picture.
        UiBuilder.Picture("Lock", chestLock, (StorePictures.ChestWidth - 8f) / 2f - 68f, 90f, 136f, 136f, PanelPictures.Lock);
        // On the card this note spans y 304 to 384, counting the node's own offset of 4, and so
        // hides the button at 306 to 382.
        var lockNote = UiBuilder.Picture("Note", chestLock, 36f, 300f, StorePictures.ChestWidth - 80f, 80f, StorePictures.CaptionCover);
        UiBuilder.Label("Text", lockNote.transform, 0f, 0f, StorePictures.ChestWidth - 80f, 80f, "免费次数已用完", 28, Color.white);
        // The node is left active here, so TreasurePanel has to switch it off while the free
        // opening remains.
        panel.ordinaryBoxLock = chestLock.gameObject;

        var super = ChestCard(content, "SuperBox", 370f, "超级宝箱", StorePictures.SuperChest, "观看视频开启，次数不限");
        var superButton = UiBuilder.Button("superBox_btn", super, 45f, 306f, 240f, 76f, StorePictures.VideoButton, null, 0, panel, nameof(TreasurePanel.OpenSuperBox));
        UiBuilder.Picture("Badge", superButton.transform, 22f, 12f, 44f, 44f, StorePictures.VideoBadge);
        UiBuilder.Label("Text", superButton.transform, 60f, -4f, 170f, 76f, "看视频开启", 30, Color.white);
        panelTransform.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Returns the card's transform, so callers place buttons in card coordinates; the note ends at
    /// y 292, above the buttons at 306.
    /// </summary>
    private static Transform ChestCard(Transform content, string name, float x, string title, string chest, string note)
    {
        var card = UiBuilder.Picture(name, content, x, 4f, StorePictures.ChestWidth, StorePictures.ChestHeight, StorePictures.ChestCard).transform;
        UiBuilder.Label("Title", card, 0f, 4f, StorePictures.ChestWidth, 40f, title, 30, Color.white);
        UiBuilder.Picture("Chest", card, 55f, 60f, 220f, 180f, chest);
        UiBuilder.Label("Note", card, 0f, 248f, StorePictures.ChestWidth, 44f, note, 24, Ink);
        return card;
    }
}

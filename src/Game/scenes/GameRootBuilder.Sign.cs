using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    /// <summary>The calendar: days 1 to 6 in two rows of coin cards, day 7's character on a tall card beside them.</summary>
    private static SignPanel BuildSignPanel(Transform ui)
    {
        var panelTransform = UiBuilder.Stretch("SignPanel", ui);
        var panel = panelTransform.gameObject.AddComponent<SignPanel>();
        var content = BuildWindow(panelTransform, "签到", panel, nameof(SignPanel.CloseSignPanel), "close_btn");
        for (int i = 0; i < SignPanel.LastCoinDay; i++)
            panel.gifts[i] = GiftCard(content, panel, i, 8f + i % 3 * 152f, 6f + i / 3 * 206f, false);
        panel.gifts[SignPanel.GiftCount - 1] = GiftCard(content, panel, SignPanel.GiftCount - 1, 466f, 6f, true);
        panelTransform.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// A gift button "giftN": child 0 the due halo, 1 the picture, 2 the caption, 3 the taken stamp, 4 the day,
    /// 5 the note that the gift comes tomorrow.
    /// </summary>
    private static Transform GiftCard(Transform content, SignPanel panel, int index, float x, float y, bool character)
    {
        float w = character ? StorePictures.BigGiftWidth : StorePictures.GiftWidth;
        float h = character ? StorePictures.BigGiftHeight : StorePictures.GiftHeight;
        var button = UiBuilder.Button("gift" + (index + 1), content, x, y, w, h, character ? StorePictures.GiftCardBig : StorePictures.GiftCard, null, 0, null, null);
        var t = button.transform;
        button.onClick.AddPersistentListener(panel, nameof(SignPanel.SignInCurrentGitf), t);
        UiBuilder.Picture("Highlight", t, -8f, -8f, w + 16f, h + 16f, character ? StorePictures.GiftGlowBig : StorePictures.GiftGlow);
        if (character)
        {
            UiBuilder.Picture("Icon", t, 35f, 70f, 180f, 180f, PictureLibrary.SelectionPortrait(SignPanel.GiftCharacter));
            UiBuilder.Label("Caption", t, 0f, 262f, w, 110f, "新角色\n" + CharacterLook.All[SignPanel.GiftCharacter].Name, 30, Ink);
        }
        else
        {
            UiBuilder.Picture("Icon", t, 32f, 56f, 76f, 76f, PanelPictures.Coin);
            UiBuilder.Label("Caption", t, 0f, 138f, w, 40f, "金币*" + SignPanel.DailyCoins, 26, Ink);
        }
        // The stamp sits on the picture and the words cover the caption, so neither reads through the other.
        float captionTop = character ? 262f : 138f, captionHeight = character ? 110f : 40f;
        float stampSize = character ? 120f : 80f, stampTop = character ? 100f : 54f;
        var taken = UiBuilder.Node("Taken", t, 4f, 4f, w - 8f, h - 11f);
        UiBuilder.Picture("Veil", taken, 0f, 0f, w - 8f, h - 11f, character ? StorePictures.LargeVeil : StorePictures.SmallVeil);
        UiBuilder.Picture("Stamp", taken, (w - 8f - stampSize) / 2f, stampTop, stampSize, stampSize, StorePictures.TakenStamp);
        CaptionCover(taken, "Text", captionTop - 4f, w - 8f, captionHeight, "已领取");
        UiBuilder.Label("Day", t, 0f, 4f, w, 40f, "第" + (index + 1) + "天", 26, Color.white);
        CaptionCover(t, "Wait", captionTop, w, captionHeight, "明日可领");
        return t;
    }

    private static void CaptionCover(Transform parent, string name, float y, float width, float height, string words)
    {
        var plate = UiBuilder.Picture(name, parent, 4f, y, width - 8f, height, StorePictures.CaptionCover);
        UiBuilder.Label("Text", plate.transform, 0f, 0f, width - 8f, height, words, 26, Color.white);
    }

    /// <summary>The two chests side by side, each on a card with its button below; the lock covers the used free chest.</summary>
    private static TreasurePanel BuildTreasurePanel(Transform ui)
    {
        var panelTransform = UiBuilder.Stretch("TreasurePanel", ui);
        var panel = panelTransform.gameObject.AddComponent<TreasurePanel>();
        var content = BuildWindow(panelTransform, "宝箱", panel, nameof(TreasurePanel.CloseTreasurePanel), "close_btn");

        var ordinary = ChestCard(content, "OrdinaryBox", 20f, "普通宝箱", StorePictures.OrdinaryChest, "每个存档免费开启一次");
        panel.ordinaryBox = UiBuilder.Button("ordinaryBox_btn", ordinary, 45f, 306f, 240f, 76f, PictureLibrary.ConfirmButton, "免费开启", 34,
            panel, nameof(TreasurePanel.OpenOrdinaryBox));
        var chestLock = UiBuilder.Node("ordinaryBoxLock", ordinary, 4f, 4f, StorePictures.ChestWidth - 8f, StorePictures.ChestHeight - 11f);
        UiBuilder.Picture("Veil", chestLock, 0f, 0f, StorePictures.ChestWidth - 8f, StorePictures.ChestHeight - 11f, StorePictures.LargeVeil).raycastTarget = true;
        UiBuilder.Picture("Lock", chestLock, (StorePictures.ChestWidth - 8f) / 2f - 68f, 90f, 136f, 136f, PanelPictures.Lock);
        var lockNote = UiBuilder.Picture("Note", chestLock, 36f, 300f, StorePictures.ChestWidth - 80f, 80f, StorePictures.CaptionCover);
        UiBuilder.Label("Text", lockNote.transform, 0f, 0f, StorePictures.ChestWidth - 80f, 80f, "免费次数已用完", 28, Color.white);
        panel.ordinaryBoxLock = chestLock.gameObject;

        var super = ChestCard(content, "SuperBox", 370f, "超级宝箱", StorePictures.SuperChest, "观看视频开启，次数不限");
        var superButton = UiBuilder.Button("superBox_btn", super, 45f, 306f, 240f, 76f, StorePictures.VideoButton, null, 0, panel, nameof(TreasurePanel.OpenSuperBox));
        UiBuilder.Picture("Badge", superButton.transform, 22f, 12f, 44f, 44f, StorePictures.VideoBadge);
        UiBuilder.Label("Text", superButton.transform, 60f, -4f, 170f, 76f, "看视频开启", 30, Color.white);
        panelTransform.gameObject.SetActive(false);
        return panel;
    }

    private static Transform ChestCard(Transform content, string name, float x, string title, string chest, string note)
    {
        var card = UiBuilder.Picture(name, content, x, 4f, StorePictures.ChestWidth, StorePictures.ChestHeight, StorePictures.ChestCard).transform;
        UiBuilder.Label("Title", card, 0f, 4f, StorePictures.ChestWidth, 40f, title, 30, Color.white);
        UiBuilder.Picture("Chest", card, 55f, 60f, 220f, 180f, chest);
        UiBuilder.Label("Note", card, 0f, 248f, StorePictures.ChestWidth, 44f, note, 24, Ink);
        return card;
    }
}

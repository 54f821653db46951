/*
 * Builds the hidden sign-in calendar of seven gift buttons. BuildSignPanel places the cards and
 * stores their transforms in panel.gifts by day minus one, while GiftCard fills each card with
 * children in a fixed order. Every card calls the same SignPanel method and passes its own
 * transform, which tells the days apart.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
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
        // The remainder gives the column and the quotient the row: i = 4, day 5, lands at x 8 +
        // 152 = 160, y 6 + 206 = 212.
        for (int i = 0; i < SignPanel.LastCoinDay; i++)
            panel.gifts[i] = GiftCard(content, panel, i, 8f + i % 3 * 152f, 6f + i / 3 * 206f, false);
        // Fills the last entry, so LastCoinDay must equal GiftCount - 1 or an entry would be left
        // empty or overwritten.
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
        // Added after the button is made, because the argument is the button's own transform.
        button.onClick.AddPersistentListener(panel, nameof(SignPanel.SignInCurrentGitf), t);
        UiBuilder.Picture("Highlight", t, -8f, -8f, w + 16f, h + 16f, character ? StorePictures.GiftGlowBig : StorePictures.GiftGlow);
        // Both branches add exactly two children, the picture and the caption, so the later
        // children keep the same indexes on either card.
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
        // The stamp's centre falls near the picture's: 4 + 100 + 60 = 164 against 160 on the tall
        // card, and 4 + 54 + 40 = 98 against 94 on a small one.
        float stampSize = character ? 120f : 80f, stampTop = character ? 100f : 54f;
        var taken = UiBuilder.Node("Taken", t, 4f, 4f, w - 8f, h - 11f);
        UiBuilder.Picture("Veil", taken, 0f, 0f, w - 8f, h - 11f, character ? StorePictures.LargeVeil : StorePictures.SmallVeil);
        UiBuilder.Picture("Stamp", taken, (w - 8f - stampSize) / 2f, stampTop, stampSize, stampSize, StorePictures.TakenStamp);
        // The Taken node already lies 4 below the card's top, so subtracting 4 puts this cover
        // level with the caption.
        CaptionCover(taken, "Text", captionTop - 4f, w - 8f, captionHeight, "已领取");
        // Added after the veil, so the day is drawn over it on a taken card.
        UiBuilder.Label("Day", t, 0f, 4f, w, 40f, "第" + (index + 1) + "天", 26, Color.white);
        CaptionCover(t, "Wait", captionTop, w, captionHeight, "明日可领");
        return t;
    }

    private static void CaptionCover(Transform parent, string name, float y, float width, float height, string words)
    {
        var plate = UiBuilder.Picture(name, parent, 4f, y, width - 8f, height, StorePictures.CaptionCover);
        UiBuilder.Label("Text", plate.transform, 0f, 0f, width - 8f, height, words, 26, Color.white);
    }
}

using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.match;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    private const float ItemCardWidth = 224f, ItemCardHeight = 196f;

    /// <summary>The item store: the coins in the title band, six item cards in two rows, and the not-enough-coins dialog above.</summary>
    private static StorePanel BuildStorePanel(Transform ui)
    {
        var panelTransform = UiBuilder.Stretch("StorePanel", ui);
        var panel = panelTransform.gameObject.AddComponent<StorePanel>();
        var content = BuildWindow(panelTransform, "商店", panel, nameof(StorePanel.CloseStorePanel), "close_btn");
        var window = content.parent;
        var coins = UiBuilder.Picture("Coins", window, 24f, 14f, 200f, 50f, StorePictures.CoinPlate);
        UiBuilder.Picture("Coin", coins.transform, 6f, 5f, 40f, 40f, PanelPictures.Coin);
        panel.textMoney = UiBuilder.Label("textMoney", coins.transform, 50f, 0f, 140f, 50f, "0", 30, Color.white);

        for (int i = 0; i < Constants.propName.Length; i++)
            ItemCard(content, panel, i, i % 3 * (ItemCardWidth + 24f), i / 3 * (ItemCardHeight + 18f));
        panelTransform.gameObject.SetActive(false);
        panel.buyTipPanel = BuildBuyTip(ui, panel);
        return panel;
    }

    /// <summary>One item: its name on the band, icon, owned count, price and the buy button "buyN".</summary>
    private static void ItemCard(Transform content, StorePanel panel, int item, float x, float y)
    {
        var card = UiBuilder.Picture("Item_" + item, content, x, y, ItemCardWidth, ItemCardHeight, StorePictures.ItemCard).transform;
        UiBuilder.Label("Name", card, 0f, 4f, ItemCardWidth, 40f, Constants.propName[item], 28, Color.white);
        UiBuilder.Picture("Icon", card, 16f, 52f, 88f, 88f, PanelPictures.ItemIcon(item));
        panel.propsNum.Add(UiBuilder.Label("propsNum", card, 108f, 58f, 108f, 34f, StorePanel.CountPrefix + "0", 24, Ink, TextAnchor.MiddleLeft));
        UiBuilder.Picture("PriceCoin", card, 108f, 100f, 32f, 32f, PanelPictures.Coin);
        UiBuilder.Label("Price", card, 144f, 98f, 76f, 36f, StorePanel.Prices[item].ToString(System.Globalization.CultureInfo.InvariantCulture), 28,
            new Color(0.85f, 0.4f, 0.1f), TextAnchor.MiddleLeft);
        var buy = UiBuilder.Button("buy" + (item + 1), card, 32f, 140f, 160f, 48f, PictureLibrary.GreenButton, "购买", 28, null, null);
        buy.onClick.AddPersistentListener(panel, nameof(StorePanel.OpenBuyingTips), buy);
        panel.propsBuy.Add(buy);
    }

    /// <summary>
    /// The dialog over the store: the item short of coins, its 250-coin sale, its video and a close. It is a panel of
    /// its own right after the store, so that while it is up it is the top panel that the keys move over and close.
    /// </summary>
    private static GameObject BuildBuyTip(Transform ui, StorePanel panel)
    {
        var tip = UiBuilder.Stretch("buyTipPanel", ui);
        tip.gameObject.AddComponent<WindowManager>();
        UiBuilder.Block("Mask", tip, Dim);
        // Below the tip box, which says the same at the top of the screen.
        var window = UiBuilder.Picture("Window", tip, 360f, 222f, 560f, 360f, StorePictures.DialogWindow).transform;
        window.GetComponent<Image>().raycastTarget = true;
        UiBuilder.ShadowLabel("Title", window, 60f, 8f, 420f, 64f, StorePanel.ShortOfCoinsTip, 38, Color.white);
        UiBuilder.Button("close_btn", window, 484f, 10f, 60f, 60f, PictureLibrary.CloseButton, null, 0, panel, nameof(StorePanel.CancelBuy));
        panel.buyPropName = UiBuilder.Label("buyPropName", window, 0f, 92f, 560f, 56f, "", 40, Ink);
        UiBuilder.Label("Offer", window, 20f, 152f, 520f, 64f, "特价" + StorePanel.DialogPrice + "金币购买，或看视频免费获得", 26, Ink);
        UiBuilder.Button("tipBuy_btn", window, 30f, 246f, 240f, 84f, PictureLibrary.ConfirmButton, StorePanel.DialogPrice + "金币购买", 32,
            panel, nameof(StorePanel.BuyProp));
        VideoButton("tipVideo_btn", window, 290f, 246f, "看视频获得", panel, nameof(StorePanel.BuyProp_Video));
        tip.gameObject.SetActive(false);
        return tip.gameObject;
    }

    /// <summary>A 240 by 84 button that pays by a watched video: the video badge on its left, the caption beside it.</summary>
    private static Button VideoButton(string name, Transform parent, float x, float y, string caption, MonoBehaviour target, string method)
    {
        var video = UiBuilder.Button(name, parent, x, y, 240f, 84f, StorePictures.VideoButton, null, 0, target, method);
        UiBuilder.Picture("Badge", video.transform, 20f, 16f, 48f, 48f, StorePictures.VideoBadge);
        UiBuilder.Label("Text", video.transform, 64f, -4f, 170f, 84f, caption, 30, Color.white);
        return video;
    }
}

using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.match;
using SchoolEscape.Game.root;
using System.Globalization;

namespace SchoolEscape.Game.ui;

/// <summary>
/// The item store: the six items for coins at their prices; short of coins, a dialog sells the item for 250 coins
/// whatever its price, or for a watched video. Every purchase reaches the save file at once.
/// </summary>
public class StorePanel : WindowManager
{
    /// <summary>Coin prices by item number, in the order of the item keys.</summary>
    public static readonly int[] Prices = { 200, 300, 500, 600, 300, 500 };
    public const int DialogPrice = 250;
    public const string ShortOfCoinsTip = "金币不足!!!";
    public const string CountPrefix = "拥有：";

    public StorePanel storePanel;
    /// <summary>The buy button of the purchase under way, or null.</summary>
    public Button currentButton;
    public Text textMoney;
    /// <summary>The not-enough-coins dialog, shown above the store.</summary>
    public GameObject buyTipPanel;
    public Text buyPropName;
    public List<Text> propsNum = new();
    public List<Button> propsBuy = new();
    public Dictionary<Button, string> buyPropDic = new();
    public int moneyData;

    protected override void OnEnable()
    {
        moneyData = GameManager.Instance.playerData.money;
        ShowMoney();
        ShowCounts();
        buyTipPanel.SetActive(false);
    }

    // The dialog is a panel of its own above the store; it goes with the store.
    protected override void OnDisable() => buyTipPanel.SetActive(false);

    protected override void Start()
    {
        base.Start();
        storePanel = this;
        PairButtons();
    }

    /// <summary>A buy button: sold at its price when the coins reach it, else the dialog offers it.</summary>
    public void OpenBuyingTips(Button button)
    {
        currentButton = button;
        int item = ItemOf(button);
        if (item < 0) return;
        if (moneyData < Prices[item])
        {
            buyPropName.text = LanguageManager.getLanguageText(Constants.propName[item]);
            buyTipPanel.SetActive(true);
            GameManager.Instance.ShowMissonTips(LanguageManager.getLanguageText(ShortOfCoinsTip));
            PlayClick();
            return;
        }
        Sell(item, Prices[item]);
        CancelBuy();
        PlayBought();
    }

    /// <summary>The dialog's buy button: the item for 250 coins, or the dialog again when even those are short.</summary>
    public void BuyProp()
    {
        int item = ItemOf(currentButton);
        if (item >= 0 && moneyData >= DialogPrice)
        {
            Sell(item, DialogPrice);
            PlayBought();
            CancelBuy();
        }
        else if (item >= 0) OpenBuyingTips(currentButton);
        PlayClick();
    }

    /// <summary>The dialog's video button: the item for a watched video, saved at once.</summary>
    public void BuyProp_Video() => ADManager._instance.showVideo(OnVideoWatched, null);

    public void CancelBuy()
    {
        currentButton = null;
        buyTipPanel.SetActive(false);
        PlayClick();
    }

    public void CloseStorePanel()
    {
        SetWndState(false);
        PlayClick();
    }

    private void OnVideoWatched()
    {
        int item = ItemOf(currentButton);
        if (item >= 0)
        {
            var data = GameManager.Instance.playerData;
            data.AddItemCount(item, 1);
            data.SaveData();
        }
        ShowCounts();
        CancelBuy();
        PlayBought();
    }

    /// <summary>Takes the coins and raises the count before the one save, so quitting now keeps the item.</summary>
    private void Sell(int item, int price)
    {
        var data = GameManager.Instance.playerData;
        moneyData -= price;
        data.money -= price;
        data.AddItemCount(item, 1);
        data.SaveData();
        ShowMoney();
        ShowCounts();
    }

    private int ItemOf(Button button)
    {
        PairButtons();
        return button != null && buyPropDic.TryGetValue(button, out var name) ? Array.IndexOf(Constants.propName, name) : -1;
    }

    // The first frame pairs them; a tap in the very frame the store opens comes before it.
    private void PairButtons()
    {
        for (int i = 0; i < propsBuy.Count && i < Constants.propName.Length; i++)
            buyPropDic.TryAdd(propsBuy[i], Constants.propName[i]);
    }

    private static void PlayBought() => SoundManager.instance.PlayEffect(SoundName.buySuccess, SoundManager.EffectVolume);

    private void ShowMoney() => textMoney.text = moneyData.ToString(CultureInfo.InvariantCulture);

    private void ShowCounts()
    {
        var data = GameManager.Instance.playerData;
        for (int i = 0; i < propsNum.Count; i++)
            propsNum[i].text = LanguageManager.getLanguageText(CountPrefix) + data.GetItemCount(i).ToString(CultureInfo.InvariantCulture);
    }
}

/*
 * Checks buying items in the store, both at the listed price and through the dialog that opens
 * when coins fall short. OpenWith fixes the coins and opens the panel, then a click on a buy
 * button either sells at once or leaves the item pending in currentButton for the dialog. The
 * dialog can sell it for a flat price, give it for a video or drop it. Buttons are numbered from 1
 * and items from 0, so buy4 stands for item 3.
 */
using SchoolEscape.Game.core;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class StorePanelTests : StoreFixture
{
    private StorePanel Store => Game.mainPanel.storePanel;

    private void OpenWith(int coins)
    {
        // Saving here puts the starting coins into the file too; a refused purchase would
        // otherwise be compared with an older amount on disk.
        Save.money = coins;
        Save.SaveData();
        Open("store_btn");
    }

    private string CountShown(int item) => Store.propsNum[item].text;

    /// <summary>
    /// Rows with nothing left pay the exact price, showing that equal coins are enough. Item 4
    /// costs 300, so 301 leaves 1.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 0)]
    [InlineData(1, 300, 0)]
    [InlineData(2, 1000, 500)]
    [InlineData(3, 600, 0)]
    [InlineData(4, 301, 1)]
    [InlineData(5, 500, 0)]
    public void Buy_CoinsReachThePrice_SoldAndSavedAtOnce(int item, int coins, int left)
    {
        OpenWith(coins);

        Click(UiUnder("StorePanel", "buy" + (item + 1)));

        Assert.Equal(left, Save.money);
        Assert.Equal(1, Save.GetItemCount(item));
        var file = SavedFile();
        Assert.Equal(left, file.money);
        Assert.Equal(1, new[] { file.bloodBag, file.speedShoes, file.perspectivePowder, file.flashCamera, file.ITill, file.invisibleClothes }[item]);
        Assert.Equal(left.ToString(), Store.textMoney.text);
        Assert.Equal(StorePanel.CountPrefix + "1", CountShown(item));
        Assert.False(Store.buyTipPanel.activeSelf);
        Assert.Equal(SoundName.buySuccess, SoundManager.instance.m_Effect.clip.name);
    }

    [Theory]
    [InlineData(0, 199)]
    [InlineData(3, 300)]
    [InlineData(5, 0)]
    public void Buy_CoinsBelowThePrice_OpensTheDialogWithTheItemAndTheTip(int item, int coins)
    {
        OpenWith(coins);

        Click(UiUnder("StorePanel", "buy" + (item + 1)));

        Assert.Equal(coins, Save.money);
        Assert.Equal(0, Save.GetItemCount(item));
        Assert.True(Store.buyTipPanel.activeSelf);
        Assert.Equal(new[] { "医疗包", "加速跑鞋", "显性磷粉", "闪光相机", "智力药丸", "隐形披风" }[item], Store.buyPropName.text);
        Assert.Equal(StorePanel.ShortOfCoinsTip, Game.tipsText.text);
    }

    /// <summary>
    /// Items 3 and 5 cost 600 and 500, so these amounts all lead to the dialog. There 499 - 250
    /// leaves 249, while 249 coins are one short and the dialog stays open.
    /// </summary>
    [Theory]
    [InlineData(300, 3, 50, 1)]
    [InlineData(499, 5, 249, 1)]
    [InlineData(249, 3, 249, 0)]
    public void DialogBuy_SellsFor250WhateverThePrice_OrKeepsTheDialogWhenShort(int coins, int item, int left, int count)
    {
        OpenWith(coins);
        Click(UiUnder("StorePanel", "buy" + (item + 1)));

        Click(UiUnder("buyTipPanel", "tipBuy_btn"));

        Assert.Equal((left, count), (Save.money, Save.GetItemCount(item)));
        // Only one of the two items is bought in a row, so their sum serves as the count for
        // either.
        Assert.Equal((left, count), (SavedFile().money, SavedFile().flashCamera + SavedFile().invisibleClothes));
        Assert.Equal(count == 0, Store.buyTipPanel.activeSelf);
    }

    [Fact]
    public void DialogVideo_AdsOff_GivesTheItemAndSavesItAtOnce()
    {
        OpenWith(100);
        Click(UiUnder("StorePanel", "buy4"));

        Click(UiUnder("buyTipPanel", "tipVideo_btn"));

        Assert.Equal((100, 1), (Save.money, Save.flashCamera));
        Assert.Equal(1, SavedFile().flashCamera);
        Assert.False(Store.buyTipPanel.activeSelf);
        Assert.Null(Store.currentButton);
        Assert.Equal(StorePanel.CountPrefix + "1", CountShown(3));
    }

    [Fact]
    public void CancelBuy_ClosesTheDialogAndForgetsThePurchase()
    {
        OpenWith(0);
        Click(UiUnder("StorePanel", "buy2"));

        Click(UiUnder("buyTipPanel", "close_btn"));

        Assert.False(Store.buyTipPanel.activeSelf);
        Assert.Null(Store.currentButton);
        // Called directly because the dialog is closed; with currentButton cleared there is no
        // item left to give.
        Store.BuyProp_Video();
        Assert.Equal(0, Save.speedShoes);
    }

    [Fact]
    public void ClosingTheStore_TakesItsDialogAlong()
    {
        OpenWith(0);
        Click(UiUnder("StorePanel", "buy1"));
        Assert.True(Store.buyTipPanel.activeSelf);

        Store.CloseStorePanel();

        Assert.False(Store.buyTipPanel.activeSelf);
        Open("store_btn");
        Assert.False(Store.buyTipPanel.activeSelf);
    }
}

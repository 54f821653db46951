/*
 * Opens each giving panel in the English market, brings it into a state with many texts, and fails
 * if a text on it or the shared tip line holds a Chinese character. The panel is found by name,
 * and its runtime type picks the actions that lead to that state.
 */
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class GivingPanelsEnglishTests : StoreFixture
{
    public GivingPanelsEnglishTests() : base(new GameOptions { Area = "EN", GgType = 0 }) { }

    /// <summary>Each panel in the state that shows its most texts: a taken gift and one for tomorrow, a used chest, a locked character, the dialog.</summary>
    [Theory]
    [InlineData("SignPanel")]
    [InlineData("TreasurePanel")]
    [InlineData("ChatacterStorePanel")]
    [InlineData("StorePanel")]
    public void EnglishMarket_GivingPanel_ShowsNoChineseText(string panelName)
    {
        Save.money = 100;
        var panel = Ui(panelName).GetComponent<WindowManager>();
        panel.SetWndState(true);
        Tick();
        switch (panel)
        {
            case SignPanel sign: sign.SignInCurrentGitf(sign.gifts[0]); sign.SignInCurrentGitf(sign.gifts[1]); break;
            case TreasurePanel treasure: treasure.OpenOrdinaryBox(); Game.settlePanel.awardPanel.SetWndState(false); break;
            case ChatacterStorePanel store: store.ShowCharacter(5); break;
            case StorePanel items: items.OpenBuyingTips(items.propsBuy[3]); break;
        }
        Tick();

        var texts = new List<Text>(panel.GetComponentsInChildren<Text>());
        // The dialog's texts are collected separately, so they are checked wherever it hangs in
        // the tree; a text listed twice does no harm.
        if (panel is StorePanel shop) texts.AddRange(shop.buyTipPanel.GetComponentsInChildren<Text>());
        // Without this, a panel whose texts were not found would pass the loop below unchecked.
        Assert.NotEmpty(texts);
        foreach (var text in texts)
            Assert.False(HasChinese(text.text), panelName + " shows \"" + text.text + "\" in " + text.name);
        Assert.False(HasChinese(Game.tipsText.text), "the tip reads \"" + Game.tipsText.text + "\"");
    }

    /// <summary>
    /// Looks for characters from U+4E00 to U+9FFF: 我 (U+6211) counts, Latin letters and digits
    /// don't. A null text counts as empty.
    /// </summary>
    private static bool HasChinese(string text)
    {
        foreach (char c in text ?? "")
            if (c >= '\u4e00' && c <= '\u9fff') return true;
        return false;
    }
}

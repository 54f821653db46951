/*
 * Starts the menu with the area set to EN and checks, one case per button, that two main-menu
 * buttons are inactive there.
 */
using SchoolEscape.Game.core;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class EnglishMenuTests : MenuFixture
{
    public EnglishMenuTests() : base(new GameOptions { Area = "EN", GgType = 0 }) { }

    [Theory]
    [InlineData("yszc_btn")]
    [InlineData("more_btn")]
    public void HostPageButton_OutsideDomesticMarket_IsHidden(string button)
    {
        Assert.False(UiUnder("MainPanel", button).activeSelf);
    }
}

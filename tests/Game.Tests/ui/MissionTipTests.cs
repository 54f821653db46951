/*
 * Shows two mission tips two seconds apart and checks that the second gets its own full time,
 * drawn last among its siblings.
 */
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class MissionTipTests : MenuFixture
{
    [Fact]
    public void ShowMissonTips_SecondWithinThreeSeconds_ShowsAtOnceAndStaysAFullThreeSeconds()
    {
        var box = Game.tipsText.transform.parent.gameObject;
        Game.ShowMissonTips("第一条");
        Host.TickSeconds(2f);
        Game.ShowMissonTips("第二条");
        Assert.Equal("第二条", Game.tipsText.text);
        Assert.Same(box.transform, box.transform.parent.GetChild(box.transform.parent.childCount - 1));

        // Now 4.5 seconds after the first tip, whose own timer would have closed the box at 3.
        Host.TickSeconds(2.5f);
        Assert.True(box.activeSelf);
        Host.TickSeconds(0.6f);
        Assert.False(box.activeSelf);
    }
}

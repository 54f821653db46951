/*
 * Checks the timed fades of the tip and warning panels by advancing simulated time and reading the
 * colours' alpha. A panel is shown, its animation started, and the alpha sampled at moments inside
 * each phase and not on its borders.
 */
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class DialogOverlayTests : HudFixture
{
    [Fact]
    public void StartTip_FadesInHoldsHalfASecondAndFadesOut()
    {
        var tip = Game.tipPanel;
        tip.SetWndState(true);
        tip.SetSartTipAni();

        // The waits add up: samples fall at 0.85, 1.25 and 2.25 seconds. The fade-in must be
        // complete by the first, the hold must last past the second, and the fade-out must be over
        // by the third.
        Host.TickSeconds(0.85f);
        Assert.Equal(1f, tip.textStartTip.color.a, 3);
        Host.TickSeconds(0.4f);
        Assert.Equal(1f, tip.textStartTip.color.a, 3);
        Host.TickSeconds(1f);
        Assert.Equal(0f, tip.textStartTip.color.a, 3);
    }

    [Fact]
    public void TaskBanner_FadesInTogetherAndOutTogether_TipLineStays()
    {
        var tip = Game.tipPanel;
        tip.SetWndState(true);
        tip.SetTaskAni();
        // Started together with the banner, so the samples at 2.25 seconds show that the banner's
        // fade-out leaves the tip line at full alpha.
        tip.SetTipAni();

        Host.TickSeconds(0.85f);
        Assert.Equal(1f, tip.imageTask.color.a, 3);
        Assert.Equal(1f, tip.textModel.color.a, 3);
        Assert.Equal(1f, tip.textTask.color.a, 3);
        Host.TickSeconds(1.4f);
        Assert.Equal(0f, tip.imageTask.color.a, 3);
        Assert.Equal(0f, tip.textModel.color.a, 3);
        Assert.Equal(0f, tip.textTask.color.a, 3);
        Assert.Equal(1f, tip.textTip.color.a, 3);
        Assert.Equal(1f, tip.imageTip.color.a, 3);
    }

    [Fact]
    public void WarnPulse_RepeatsWhileOnAndClearsWhenOff()
    {
        var warn = Game.warnPanel;
        warn.SetWarnPanelAni(true);
        Assert.True(warn.gameObject.activeSelf);

        // Each turn lasts one second, sampled near the peak and near the trough. Ranges leave room
        // for the frame on which the fade turns round.
        for (int pulse = 0; pulse < 3; pulse++)
        {
            Host.TickSeconds(0.5f);
            Assert.InRange(warn.imageWarn.color.a, 0.45f, 0.5f);
            Host.TickSeconds(0.5f);
            Assert.InRange(warn.imageWarn.color.a, 0.2f, 0.25f);
        }

        warn.SetWarnPanelAni(false);
        Host.TickSeconds(2f);
        Assert.False(warn.gameObject.activeSelf);
        Assert.Equal(0f, warn.imageWarn.color.a);
    }
}

using SchoolEscape.Game.core;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

[Collection(MenuCollection.Name)]
public class LoadingTests : MenuFixture
{
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.999f, "99%")]
    [InlineData(0.5f, "50%")]
    [InlineData(1f, "100%")]
    public void SetProgress_ShowsTruncatedPercentAndFill(float progress, string text)
    {
        Game.loadingPanel.SetProgress(progress);
        Assert.Equal(text, Game.loadingPanel.textPrg.text);
        Assert.Equal(progress, Game.loadingPanel.imageProgress.fillAmount, 4);
    }

    [Fact]
    public void AsyncLoadScene_SecondLoad_StartsTheBarWhereTheFirstEnded()
    {
        var res = ResSvc.Instance;
        bool first = false;
        res.AsyncLoadScene("Main", () => first = true);
        Assert.True(Game.loadingPanel.gameObject.activeSelf);
        Assert.True(Host.TickUntil(() => first, 300));
        float reached = res.tempProgress;
        Assert.InRange(reached, 0.05f, 0.999f);

        res.AsyncLoadScene("Main");
        Tick();
        Assert.True(Game.loadingPanel.imageProgress.fillAmount > reached);
        Assert.True(res.tempProgress > reached);
    }

    [Fact]
    public void AsyncLoadScene_WithoutCallback_OnlyClosesThePanel()
    {
        var res = ResSvc.Instance;
        res.AsyncLoadScene("Main");
        Assert.True(Host.TickUntil(() => res.loadScenePrgCB == null, 300));
        Assert.False(Game.loadingPanel.gameObject.activeSelf);
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void SetWndState_OnShownPanel_DoesNotRerunTheShowHook()
    {
        var panel = Game.loadingPanel;
        panel.SetWndState(true);
        panel.SetProgress(0.42f);
        panel.SetWndState(true);
        Assert.Equal("42%", panel.textPrg.text);
        panel.SetWndState(false);
        panel.SetWndState(true);
        Assert.Equal("0%", panel.textPrg.text);
    }
}

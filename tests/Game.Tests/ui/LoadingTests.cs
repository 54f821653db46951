/*
 * Exercises the loading panel and the ResSvc calls that drive it. AsyncLoadScene shows the panel,
 * feeds it progress frame by frame, then hides it and runs the callback, if there is one. LoadRes
 * answers through its callback on a later frame, so the tests tick the host before they look. The
 * bar's last value stays in tempProgress between loads.
 */
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.root;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class LoadingTests : MenuFixture
{
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.999f, "99%")]
    [InlineData(0.5f, "50%")]
    [InlineData(1f, "100%")]
    public void SetProgress_ShowsTruncatedPercentAndFill(float progress, string text)
    {
        // The text is cut, not rounded: 0.999 must read 99%, so the panel says 100% only at a full
        // 1.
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
        // The load ends with the value short of 1, and the next load carries on from that
        // leftover.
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
        // With no callback to watch, the cleared loadScenePrgCB is the sign that the load is over.
        Assert.True(Host.TickUntil(() => res.loadScenePrgCB == null, 300));
        Assert.False(Game.loadingPanel.gameObject.activeSelf);
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void AsyncLoadScene_SecondWhileFirstRuns_OnlyTheSecondCallbackRuns()
    {
        var res = ResSvc.Instance;
        int first = 0, second = 0;
        res.AsyncLoadScene("Main", () => first++);
        Tick(2);
        res.AsyncLoadScene("Main", () => second++);
        Assert.True(Host.TickUntil(() => second > 0, 300));
        // Thirty more frames give a late first callback the chance to show itself.
        Tick(30);
        Assert.Equal(0, first);
        Assert.Equal(1, second);
    }

    [Fact]
    public void LoadRes_Template_IsBuiltUnderTheParentAFrameLater_AndAnythingElseGivesNothing()
    {
        Engine.Assets.Register("Test/Box", new Template("Box", () => new GameObject("Box")));
        var parent = new GameObject("Parent").transform;
        GameObject built = null;
        bool answered = false;
        ResSvc.Instance.LoadRes("Test/Box", parent, go => built = go);
        Assert.Null(built);
        Tick(2);
        Assert.NotNull(built);
        Assert.Same(parent, built.transform.parent);

        // This path holds a picture, not a template. The callback still runs, and it must replace
        // the box left in built with null.
        ResSvc.Instance.LoadRes("PeekIcon/sz_kai", parent, go => { answered = true; built = go; });
        Tick(2);
        Assert.True(answered);
        Assert.Null(built);
    }

    [Fact]
    public void SetWndState_OnShownPanel_DoesNotRerunTheShowHook()
    {
        var panel = Game.loadingPanel;
        panel.SetWndState(true);
        panel.SetProgress(0.42f);
        panel.SetWndState(true);
        Assert.Equal("42%", panel.textPrg.text);
        // Only a real change from hidden to shown runs the hook, which sets the bar back to 0%.
        panel.SetWndState(false);
        panel.SetWndState(true);
        Assert.Equal("0%", panel.textPrg.text);
    }
}

/*
 * Checks the counter of visible Chinese texts shown while the target language is another one. Each
 * test builds the language manager first, because the target comes from it, then puts labels under
 * a canvas and samples the engine. Texts are counted by content across samples, and the report
 * holds the count plus a limited list of examples.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.lang;
using Xunit;

namespace SchoolEscape.Game.Tests.lang;

public class ForeignTextWatchTests : LanguageFixture
{
    private Transform Screen()
    {
        var canvas = new GameObject("Screen", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        return canvas.transform;
    }

    [Fact]
    public void Sample_EnglishTarget_CountsEachShownChineseTextOnce()
    {
        Build("EN", authoredInChinese: true);
        var screen = Screen();
        // Two of these six count: the repeated caption once, and the mixed text with its colour
        // tags stripped. The English, the inactive and the fully transparent label are left out,
        // and the second sample adds nothing.
        Label("a", screen, "Start Game");
        Label("b", screen, "开始游戏");
        Label("c", screen, "Tracy<color=#FF0000>正在</color>");
        Label("d", screen, "开始游戏");
        Label("hidden", screen, "隐藏").gameObject.SetActive(false);
        Label("clear", screen, "透明").color = new Engine.Mathematics.Color(1f, 1f, 1f, 0f);
        var watch = new ForeignTextWatch();
        watch.Sample(Engine);
        watch.Sample(Engine);
        var report = watch.ToReport();
        Assert.Equal(("en", 2), (report.target, report.foreignTextsShown));
        Assert.Equal(new[] { "开始游戏", "Tracy正在" }, report.examples);
    }

    [Fact]
    public void Sample_ManyForeignTexts_KeepsFiveExamples()
    {
        Build("EN", authoredInChinese: true);
        var screen = Screen();
        // Seven different texts all enter the count, while the example list stops at MaxExamples.
        for (int i = 0; i < 7; i++) Label("t" + i, screen, "第" + i);
        var watch = new ForeignTextWatch();
        watch.Sample(Engine);
        Assert.Equal(7, watch.ToReport().foreignTextsShown);
        Assert.Equal(ForeignTextWatch.MaxExamples, watch.ToReport().examples.Length);
    }

    [Fact]
    public void Sample_ChineseTarget_CountsNothing()
    {
        Build("CN", authoredInChinese: true);
        Label("b", Screen(), "English and 中文");
        var watch = new ForeignTextWatch();
        watch.Sample(Engine);
        Assert.Equal(("zh", 0), (watch.ToReport().target, watch.ToReport().foreignTextsShown));
    }

    [Fact]
    public void Tick_OverTwoSeconds_SamplesEverySecond()
    {
        Build("EN", authoredInChinese: true);
        var label = Label("b", Screen(), "一");
        var watch = new ForeignTextWatch();
        // The first tick samples at once and sees the first text. After 0.5 seconds no sample is
        // due, so the second text is missed; 0.5 + 0.5 completes the second and the third text is
        // recorded.
        watch.Tick(Engine, 0.1f);
        label.text = "二";
        watch.Tick(Engine, 0.5f);
        label.text = "三";
        watch.Tick(Engine, 0.5f);
        Assert.Equal(new[] { "一", "三" }, watch.ToReport().examples);
    }
}

/*
 * Opens menu panels and plays matches with the language set to English, then fails if any Chinese
 * text was visible. The menu tests open one panel or tab, let a second pass and take one sample
 * with a new ForeignTextWatch. The match tests build their own fixture per case, since side and
 * character vary, and sample repeatedly while time runs. In both, an empty list of examples means
 * success, and a failure prints the offending texts.
 */
using SchoolEscape.Game.core;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.Tests.scenes;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.lang;

/// <summary>The menu's panels opened one by one in English: what shows on screen carries no Chinese.</summary>
public class EnglishScreensTests : MenuFixture
{
    public EnglishScreensTests() : base(new GameOptions { GgType = 0, Lang = "en" }) { }

    /// <summary>
    /// Opening comes before the one-second wait so that texts written during the panel's first
    /// frames are sampled too. The watch is new on each call, so examples from an earlier panel
    /// can't leak into this result.
    /// </summary>
    private string[] ChineseShownWith(Action open)
    {
        open();
        Host.TickSeconds(1f);
        var watch = new ForeignTextWatch();
        watch.Sample(Engine);
        return watch.ToReport().examples;
    }

    [Theory]
    [InlineData("MainPanel")]
    [InlineData("ModelPanel")]
    [InlineData("CharacterPanel")]
    [InlineData("ChatacterStorePanel")]
    [InlineData("StorePanel")]
    [InlineData("TreasurePanel")]
    [InlineData("SignPanel")]
    public void Panel_ShownInEnglish_ShowsNoChinese(string panel)
    {
        Assert.Empty(ChineseShownWith(() => Ui(panel).GetComponent<WindowManager>().SetWndState(true)));
    }

    [Fact]
    public void SettingPanel_EveryTabInEnglish_ShowsNoChinese()
    {
        var settings = Ui("SettingPanel").GetComponent<SettingPanel>();
        // The loop ends at the first number without a button, so tab names must be numbered from 0
        // without gaps. SetWndState runs before each click because the handler works on the open
        // panel.
        for (int tab = 0; UiUnder("SettingPanel", SettingPanel.TabPrefix + tab) is { } button; tab++)
            Assert.Empty(ChineseShownWith(() =>
            {
                settings.SetWndState(true);
                settings.OnBtnClick(button);
            }));
    }
}

/// <summary>The first half minute of a match in English, on either side: what shows on screen carries no Chinese.</summary>
public class EnglishMatchTests : IDisposable
{
    private EnglishMatch _match;

    private sealed class EnglishMatch : MenuFixture
    {
        public EnglishMatch(string side, int character)
            : base(new GameOptions { GgType = 0, Lang = "en", Scene = "Game", Side = side, Character = character, Autoplay = true }) { }

        /// <summary>The first text with a non-empty, non-numeric value under the named object.</summary>
        public Engine.UI.Text Text(string parent, int skip)
        {
            // Inactive texts are searched too. The skip counter goes down only for texts that pass
            // both filters, so skip 0 returns the first match and skip 1 the second.
            foreach (var t in Ui(parent).GetComponentsInChildren<Engine.UI.Text>(true))
                if (t.text.Length > 0 && !char.IsDigit(t.text[0]) && skip-- <= 0) return t;
            throw new InvalidOperationException("no text under " + parent);
        }

        public string[] ChineseShownOver(float seconds)
        {
            var watch = new ForeignTextWatch();
            // Samples after every half second, so a short-lived message is caught if it is up at
            // one of those moments. Forty seconds give 80 samples.
            for (float t = 0f; t < seconds; t += 0.5f)
            {
                Host.TickSeconds(0.5f);
                watch.Sample(Engine);
            }
            return watch.ToReport().examples;
        }
    }

    [Theory]
    [InlineData("survivor", 0)]
    [InlineData("hunter", 4)]
    public void Match_InEnglish_ShowsNoChinese(string side, int character)
    {
        _match = new EnglishMatch(side, character);
        Assert.Empty(_match.ChineseShownOver(40f));
    }

    [Fact]
    public void Choose_DuringAMatch_RewritesTheTaskLineAndTheNamesAtOnce()
    {
        _match = new EnglishMatch("survivor", 0);
        // Runs the match for 20 seconds so that the task line and the name labels are filled in;
        // the returned examples are not needed here.
        _match.ChineseShownOver(20f);
        var task = _match.Text("playerTaskUI", 0);
        var me = _match.Text("traAIPlayer", 0);
        Assert.StartsWith("Decode machines", task.text);
        Assert.Equal("Me", me.text);

        // No tick runs between a choice and its checks, so Choose itself must rewrite the labels
        // before it returns. Going back to English shows that the switch works in both directions.
        LanguageManager._instance.Choose(LanguageChoice.Chinese);
        Assert.StartsWith("破译密码机", task.text);
        Assert.Equal("我", me.text);

        LanguageManager._instance.Choose(LanguageChoice.English);
        Assert.StartsWith("Decode machines", task.text);
        Assert.Equal("Me", me.text);
    }

    /// <summary>
    /// The field stays null until a test creates its match, hence the null check.
    /// </summary>
    public void Dispose() => _match?.Dispose();
}

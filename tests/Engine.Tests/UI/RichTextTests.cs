/*
 * Checks how colour tags are removed from a string and turned into runs, and when a Text component
 * redoes that work. RichText.Parse returns the shown text and fills a list of runs, each a stretch
 * of that text with or without a colour of its own. Tags that are malformed, unpaired or unknown
 * stay in the text as ordinary characters.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using Xunit;

namespace SchoolEscape.Engine.Tests.UI;

public class RichTextTests : EngineFixture
{
    // Each case: source, shown text, then the runs as "text|colour" with "-" for the text's own colour.
    [Theory]
    [InlineData("plain", "plain", "plain|-")]
    [InlineData("修理<color=#0EFF00>2/3</color>台", "修理2/3台", "修理|-", "2/3|0EFF00", "台|-")]
    [InlineData("<color=#FF0000>a<color=#00FF00>b</color>c</color>", "abc", "a|FF0000", "b|00FF00", "c|FF0000")]
    [InlineData("<color=#FF000080>x</color>", "x", "x|FF000080")]
    [InlineData("<COLOR=red>r</color>", "r", "r|FF0000")]
    [InlineData("<color=#GG0000>bad</color>", "<color=#GG0000>bad</color>", "<color=#GG0000>bad</color>|-")]
    [InlineData("<color=#FF0000>open", "<color=#FF0000>open", "<color=#FF0000>open|-")]
    [InlineData("stray</color> end", "stray</color> end", "stray</color> end|-")]
    [InlineData("a < b <color=#0000FF>c</color>", "a < b c", "a < b |-", "c|0000FF")]
    [InlineData("<color=#FF0000>x<color=#00FF00>y</color>", "<color=#FF0000>xy", "<color=#FF0000>x|-", "y|00FF00")]
    [InlineData("<b>bold</b>", "<b>bold</b>", "<b>bold</b>|-")]
    public void Parse_ColourTags_GivesShownTextAndRuns(string source, string shown, params string[] runs)
    {
        var list = new List<TextRun>();
        // A closing tag pairs with the nearest open one, so in the case with two openings and one
        // close the outer tag is left unpaired and shown literally.
        var text = RichText.Parse(source, list);
        Assert.Equal(shown, text);
        Assert.Equal(runs.Length, list.Count);
        for (int i = 0; i < runs.Length; i++)
        {
            var parts = runs[i].Split('|');
            // Starts and lengths count in the shown text, not the source: "2/3" starts at 2, after
            // the two characters before its tag.
            Assert.Equal(parts[0], text.Substring(list[i].start, list[i].length));
            if (parts[1] == "-") Assert.False(list[i].hasColor);
            else
            {
                Assert.True(list[i].hasColor);
                Assert.True(Color.TryParseHex(parts[1], out var c));
                Assert.Equal(c, list[i].color);
            }
        }
    }

    [Fact]
    public void Runs_RebuiltOnlyWhenTheTextChanges()
    {
        var text = new GameObject("T", typeof(RectTransform), typeof(Text)).GetComponent<Text>();
        text.text = "<color=#FF0000>a</color>";
        var shown = text.shownText;
        // Read after shownText, so a parse set off by that read is already counted.
        int version = text.layoutVersion;
        text.text = "<color=#FF0000>a</color>";
        // Compares references, so even an equal string built afresh would fail.
        Assert.Same(shown, text.shownText);
        Assert.Equal(version, text.layoutVersion);

        text.supportRichText = false;
        Assert.Equal("<color=#FF0000>a</color>", text.shownText);
        // Turning tags off changes what is shown, so the version must move to tell holders of an
        // old layout.
        Assert.NotEqual(version, text.layoutVersion);
    }
}

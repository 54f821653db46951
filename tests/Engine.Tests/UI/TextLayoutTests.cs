using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.UI;
using Xunit;

namespace SchoolEscape.Engine.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Latin letters half the size wide, CJK characters the full size; lines 1.25 times the size.</summary>
    private sealed class FixedMetrics : ITextMetrics
    {
        public float Advance(int codepoint, float fontSize) => TextLayout.IsCjk(codepoint) ? fontSize : fontSize * 0.5f;
        public float LineHeight(float fontSize) => fontSize * 1.25f;
    }

    private static readonly FixedMetrics Metrics = new();

    /// <summary>The shown lines, rebuilt from glyph positions.</summary>
    private static string[] Lines(TextLayout layout)
    {
        var lines = new List<string>();
        // NaN differs from every number, so the first glyph opens the first line.
        float y = float.NaN;
        float lastEnd = 0;
        foreach (var g in layout.glyphs)
        {
            // Glyphs must come line by line with one y for each line. Starting lastEnd at the
            // glyph's own x keeps the indent of an aligned line from being read as a space.
            if (g.y != y) { lines.Add(""); y = g.y; lastEnd = g.x; }
            // Spaces have no glyph of their own, so a gap after the previous glyph stands for one;
            // 0.01 absorbs rounding.
            if (g.x > lastEnd + 0.01f) lines[^1] += " ";
            lines[^1] += char.ConvertFromUtf32(g.codepoint);
            lastEnd = g.x + Metrics.Advance(g.codepoint, layout.fontSize);
        }
        return lines.ToArray();
    }

    private static TextLayout Lay(string text, float width, float height = 1000, TextAnchor anchor = TextAnchor.UpperLeft, bool wrap = true, bool truncate = true)
    {
        var layout = new TextLayout();
        var runs = new List<TextRun>();
        // Parse fills runs and returns the text without its tags; Build needs the two together.
        var shown = RichText.Parse(text, runs);
        layout.Build(shown, runs, new Vector2(width, height), Metrics, 20, 1f, anchor, wrap, truncate);
        return layout;
    }

    /// <summary>
    /// "hello world" is 110 wide, so it breaks at 100 and fits at 120. The comma may not open a
    /// line, so the character before it moves down too. "Machine台" takes 70 + 20 = 90 and stays
    /// whole, while a word wider than the line is cut.
    /// </summary>
    [Theory]
    [InlineData("hello world again", 100, new[] { "hello", "world", "again" })]
    [InlineData("hello world again", 120, new[] { "hello world", "again" })]
    [InlineData("主菜单开始游戏", 60, new[] { "主菜单", "开始游", "戏" })]
    [InlineData("开始游，戏", 60, new[] { "开始", "游，戏" })]
    [InlineData("修理Machine台", 100, new[] { "修理", "Machine台" })]
    [InlineData("abcdefghij", 50, new[] { "abcde", "fghij" })]
    [InlineData("one\ntwo", 1000, new[] { "one", "two" })]
    public void Build_WrapsAtSpacesAndBetweenCjkCharacters(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(Lay(text, width)));
    }

    [Fact]
    public void Build_NoWrap_RunsPastTheWidth()
    {
        Assert.Equal(new[] { "hello world again" }, Lines(Lay("hello world again", 50, wrap: false)));
    }

    /// <summary>
    /// The space left over is 80 by 75: none of it goes before the text, half of it (40, 37.5) or
    /// all of it.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 40f, 37.5f)]
    [InlineData(TextAnchor.LowerRight, 80f, 75f)]
    public void Build_Alignment_PlacesTheBlock(TextAnchor anchor, float x, float y)
    {
        // "abcd" is 40 wide and 25 high in a 120x100 box.
        var layout = Lay("abcd", 120, 100, anchor);
        Assert.Equal(x, layout.glyphs[0].x, 3);
        Assert.Equal(y, layout.glyphs[0].y, 3);
    }

    [Fact]
    public void Build_Truncate_DropsLinesBelowButKeepsTheFirst()
    {
        // Two lines end at 50, inside 55, and the third would end at 75. A height of 5 holds no
        // line, yet the first stays.
        Assert.Equal(new[] { "aa", "bb" }, Lines(Lay("aa bb cc", 25, 55)));
        Assert.Equal(new[] { "aa" }, Lines(Lay("aa bb cc", 25, 5)));
        Assert.Equal(3, Lines(Lay("aa bb cc", 25, 5, truncate: false)).Length);
    }

    [Fact]
    public void Build_ColourRuns_AreCarriedToGlyphs()
    {
        var layout = Lay("ab<color=#FF0000>cd</color>e", 1000);
        Assert.Equal(new[] { 0, 0, 1, 1, 2 }, layout.glyphs.Select(g => g.run));
    }

    [Fact]
    public void Build_BestFit_ShrinksUntilItFits()
    {
        var layout = new TextLayout();
        var runs = new List<TextRun> { new(0, 8, false, Color.white) };
        // Eight letters are 4 times the size wide, so 80 allows 20, and the line is then 25 high,
        // inside 30.
        layout.Build("abcdefgh", runs, new Vector2(80, 30), Metrics, 40, 1f, TextAnchor.UpperLeft, false, true, bestFit: true, minSize: 10, maxSize: 40);
        Assert.Equal(20f, layout.fontSize);
        Assert.Equal(1, layout.lineCount);
    }

    [Fact]
    public void Build_BestFitWrapping_ShrinksRatherThanCutAWord()
    {
        // "Characters" at 40 is 200 wide: two lines fit the height only by cutting the word, so it shrinks to one line.
        var layout = new TextLayout();
        var runs = new List<TextRun> { new(0, 10, false, Color.white) };
        // Ten letters are 5 times the size wide, so the largest size that fits 180 is 36.
        layout.Build("Characters", runs, new Vector2(180, 100), Metrics, 40, 1f, TextAnchor.UpperLeft, true, true, bestFit: true, minSize: 10, maxSize: 40);
        Assert.Equal(36f, layout.fontSize);
        Assert.Equal(new[] { "Characters" }, Lines(layout));
    }
}

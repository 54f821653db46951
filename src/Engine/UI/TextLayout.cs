using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.UI;

/// <summary>
/// Lays a text out in a rectangle: lines broken at spaces, and between any two characters where either is Chinese,
/// Japanese or Korean (never before closing punctuation); alignment; truncation below the rectangle (the first line
/// always shows); best fit. A renderer keeps one per text and rebuilds it only when the text or its rectangle changes.
/// </summary>
public sealed partial class TextLayout
{
    private readonly List<LaidGlyph> _glyphs = new();
    private readonly List<int> _codepoints = new();
    private readonly List<int> _charIndex = new();
    private readonly List<float> _advances = new();
    private readonly List<Line> _lines = new();

    private struct Line
    {
        public int Start;
        public int End;
        public float Width;
    }

    /// <summary>Placed glyphs, spaces left out, in reading order.</summary>
    public IReadOnlyList<LaidGlyph> glyphs => _glyphs;

    /// <summary>The font size used, after best fit.</summary>
    public float fontSize { get; private set; }

    public int lineCount { get; private set; }

    /// <summary>Width of the widest shown line and height of the shown lines.</summary>
    public Vector2 size { get; private set; }

    /// <summary>Lays out the text's shown characters in a rectangle of the given size.</summary>
    public void Build(Text text, Vector2 rectSize, ITextMetrics metrics) =>
        Build(text.shownText, text.runs, rectSize, metrics, text.fontSize, text.lineSpacing, text.alignment,
            text.horizontalOverflow == HorizontalWrapMode.Wrap, text.verticalOverflow == VerticalWrapMode.Truncate,
            text.resizeTextForBestFit, text.resizeTextMinSize, text.resizeTextMaxSize);

    public void Build(string shown, IReadOnlyList<TextRun> runs, Vector2 rectSize, ITextMetrics metrics, float size,
        float lineSpacing, TextAnchor alignment, bool wrap, bool truncate, bool bestFit = false, int minSize = 1, int maxSize = 0)
    {
        _glyphs.Clear();
        Decode(shown ?? "");
        if (bestFit) size = FitSize(rectSize, metrics, lineSpacing, wrap, minSize, maxSize > 0 ? maxSize : (int)size);
        fontSize = size;
        Measure(metrics, size);
        BreakLines(rectSize.x, wrap);
        float lineHeight = metrics.LineHeight(size) * lineSpacing;
        int shownLines = _lines.Count;
        if (truncate)
            while (shownLines > 1 && shownLines * lineHeight > rectSize.y + 0.01f) shownLines--;
        lineCount = shownLines;
        Place(runs, rectSize, lineHeight, shownLines, alignment);
    }

    private void Decode(string s)
    {
        _codepoints.Clear();
        _charIndex.Clear();
        for (int i = 0; i < s.Length; i++)
        {
            int cp = s[i];
            int at = i;
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) cp = char.ConvertToUtf32(s[i], s[++i]);
            _codepoints.Add(cp);
            _charIndex.Add(at);
        }
    }

    private void Measure(ITextMetrics metrics, float size)
    {
        _advances.Clear();
        for (int i = 0; i < _codepoints.Count; i++)
        {
            int cp = _codepoints[i];
            _advances.Add(cp == '\n' || cp == '\r' ? 0f : metrics.Advance(cp == '\t' ? ' ' : cp, size));
        }
    }

    private float FitSize(Vector2 rectSize, ITextMetrics metrics, float lineSpacing, bool wrap, int minSize, int maxSize)
    {
        for (int s = maxSize; s > minSize; s--)
        {
            Measure(metrics, s);
            BreakLines(rectSize.x, wrap);
            float height = _lines.Count * metrics.LineHeight(s) * lineSpacing;
            // A size that only fits by cutting a word in two is too large.
            if (height <= rectSize.y + 0.01f && !_wordCut && (wrap || WidestLine() <= rectSize.x + 0.01f)) return s;
        }
        return Math.Max(1, minSize);
    }

    private float WidestLine()
    {
        float w = 0f;
        for (int i = 0; i < _lines.Count; i++) w = MathF.Max(w, _lines[i].Width);
        return w;
    }

    private void Place(IReadOnlyList<TextRun> runs, Vector2 rectSize, float lineHeight, int shownLines, TextAnchor alignment)
    {
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float total = shownLines * lineHeight;
        float top = row == 0 ? 0f : row == 1 ? (rectSize.y - total) * 0.5f : rectSize.y - total;
        int run = 0;
        float widest = 0f;
        for (int l = 0; l < shownLines; l++)
        {
            var line = _lines[l];
            widest = MathF.Max(widest, line.Width);
            float x = column == 0 ? 0f : column == 1 ? (rectSize.x - line.Width) * 0.5f : rectSize.x - line.Width;
            float y = top + l * lineHeight;
            for (int i = line.Start; i < line.End; i++)
            {
                int cp = _codepoints[i];
                if (cp != ' ' && cp != '\t' && cp != '\n' && cp != '\r')
                {
                    int ci = _charIndex[i];
                    while (runs != null && run + 1 < runs.Count && ci >= runs[run].start + runs[run].length) run++;
                    _glyphs.Add(new LaidGlyph { codepoint = cp, x = x, y = y, run = run });
                }
                x += _advances[i];
            }
        }
        size = new Vector2(widest, total);
    }
}

/*
 * Splits the decoded text into the lines that Place later positions. BreakLines cuts it at
 * newlines and passes each stretch to BreakParagraph, which wraps it to the width and records
 * lines through AddLine. Decode and Measure must run first, since _codepoints and _advances are
 * read by the same index. FitSize repeats the breaking for each size it tries, then reads _lines
 * and _wordCut.
 */
namespace SchoolEscape.Engine.UI;

public sealed partial class TextLayout
{
    // Set when a line had to be cut inside a word that alone is wider than the line.
    private bool _wordCut;

    private void BreakLines(float width, bool wrap)
    {
        _lines.Clear();
        _wordCut = false;
        int n = _codepoints.Count;
        int start = 0;
        // The test is <= so that empty text still gives one empty line, and a text ending in a
        // newline gets an empty last line.
        while (start <= n)
        {
            int end = start;
            while (end < n && _codepoints[end] != '\n') end++;
            BreakParagraph(start, end, wrap && width > 0f, width);
            start = end + 1;
        }
    }

    private void BreakParagraph(int start, int end, bool wrap, float width)
    {
        do
        {
            float x = 0f;
            int lastBreak = -1;
            int j = start;
            for (; j < end; j++)
            {
                float adv = _advances[j];
                if (j > start && CanBreakBefore(j)) lastBreak = j;
                // With advances of 10 and a width of 40, "ab cd" overflows at d (40 + 10) and is
                // cut before c. Spaces may hang past the edge; j > start puts at least one
                // character on a line, so the loop advances.
                if (wrap && j > start && x + adv > width + 0.01f && !IsSpace(_codepoints[j])) break;
                x += adv;
            }
            if (j >= end)
            {
                AddLine(start, end);
                return;
            }
            if (lastBreak <= start) _wordCut = true;
            int cut = lastBreak > start ? lastBreak : j;
            AddLine(start, cut);
            start = cut;
            while (start < end && IsSpace(_codepoints[start])) start++;
        } while (start < end);
    }

    private void AddLine(int start, int end)
    {
        float w = 0f;
        // Trailing spaces stay in the range but not in the width, so they don't shift centred or
        // right-aligned lines.
        int visibleEnd = end;
        while (visibleEnd > start && IsSpace(_codepoints[visibleEnd - 1])) visibleEnd--;
        for (int i = start; i < visibleEnd; i++) w += _advances[i];
        _lines.Add(new Line { Start = start, End = end, Width = w });
    }

    private bool CanBreakBefore(int j)
    {
        int cp = _codepoints[j], prev = _codepoints[j - 1];
        // Tested before the punctuation rules, so a mark that follows a space may begin a line.
        if (IsSpace(prev) && !IsSpace(cp)) return true;
        if (IsClosingPunctuation(cp) || IsOpeningPunctuation(prev)) return false;
        return IsCjk(cp) || IsCjk(prev);
    }

    private static bool IsSpace(int cp) => cp == ' ' || cp == '\t' || cp == '\u3000';

    /// <summary>Chinese, Japanese and Korean characters, and full-width forms, between which a line may break.</summary>
    public static bool IsCjk(int cp) =>
        (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xAC00 && cp <= 0xD7AF) || (cp >= 0xF900 && cp <= 0xFAFF) ||
        (cp >= 0xFF00 && cp <= 0xFFEF) || (cp >= 0x20000 && cp <= 0x3FFFF);

    private static bool IsClosingPunctuation(int cp) => cp switch
    {
        '，' or '。' or '、' or '！' or '？' or '；' or '：' or '）' or '」' or '』' or '》' or '〉' or '】' or '”' or '’' or '…' => true,
        ',' or '.' or '!' or '?' or ';' or ':' or ')' or ']' or '}' or '%' => true,
        _ => false,
    };

    private static bool IsOpeningPunctuation(int cp) => cp switch
    {
        '（' or '「' or '『' or '《' or '〈' or '【' or '“' or '‘' or '(' or '[' or '{' => true,
        _ => false,
    };
}

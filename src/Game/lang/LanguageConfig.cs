namespace SchoolEscape.Game.lang;

/// <summary>
/// The translation table: rows of { version, Chinese, English }; a language code (1 Chinese, 2 English) is its
/// column. The first 155 rows come first and never change; the game's own texts follow, block by block.
/// </summary>
public static partial class LanguageConfig
{
    public const int Chinese = 1;
    public const int English = 2;

    /// <summary>Every row, in lookup order.</summary>
    public static readonly string[][] languageArray = Join(FirstRows, MenuRows, MatchRows, StoreRows, DesktopRows, GuideRows);

    /// <summary>Reserved for a third language that no setting selects.</summary>
    public static readonly List<string> arlarr = new();

    // The first row holding a text, per column: a lookup answers as a scan from row 0 would, in one probe.
    private static readonly Dictionary<string, int>[] _firstRow = { null, FirstRowIndex(Chinese), FirstRowIndex(English) };

    /// <summary>The row of the first occurrence of <paramref name="text"/> in a language's column, or -1.</summary>
    public static int FindRow(string text, int column) =>
        text != null && column is Chinese or English && _firstRow[column].TryGetValue(text, out int row) ? row : -1;

    private static string[][] Join(params string[][][] blocks)
    {
        var rows = new List<string[]>();
        foreach (var block in blocks) rows.AddRange(block);
        return rows.ToArray();
    }

    private static Dictionary<string, int> FirstRowIndex(int column)
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int row = 0; row < languageArray.Length; row++) index.TryAdd(languageArray[row][column], row);
        return index;
    }
}

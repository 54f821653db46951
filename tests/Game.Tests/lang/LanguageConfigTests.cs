/*
 * Checks the translation table and the lookups on it. A row holds a version, the Chinese text and
 * the English text, and a lookup searches the column of the authored language and returns the
 * other one. The first matching row wins, so row order is part of the behaviour. The last tests
 * build a manager to see how market, authored language and player choice together decide the
 * target.
 */
using SchoolEscape.Game.lang;
using Xunit;

namespace SchoolEscape.Game.Tests.lang;

public class LanguageConfigTests : LanguageFixture
{
    /// <summary>
    /// Row 29 has its Chinese text in the English column. Lookups must follow the table as it
    /// stands, which is why "BG" gives "加载" below, and the reverse when the screens are authored in
    /// English.
    /// </summary>
    [Theory]
    [InlineData(0, "树叶伪装", "Leaf camouflage")]
    [InlineData(29, "BG", "加载")]
    [InlineData(94, "我的选择", "Mine Pick")]
    [InlineData(154, "太阳眼镜", "Sun Glasses")]
    public void LanguageArray_FirstRows_HoldTheTableAsWritten(int row, string chinese, string english)
    {
        Assert.Equal(new[] { "1.0", chinese, english }, LanguageConfig.languageArray[row]);
        Assert.Empty(LanguageConfig.arlarr);
    }

    // A row whose authored text an earlier row already holds never answers a lookup: its translation is lost.
    [Fact]
    public void LanguageArray_RowsAfterTheFirst155_AddNoChineseTextAnEarlierRowHolds()
    {
        // Indexes 0 to 154 are the first 155 rows and are exempt. FindRow returns the first match,
        // so a later row that repeats an authored text would yield a smaller index than its own.
        var rows = LanguageConfig.languageArray;
        for (int row = 155; row < rows.Length; row++)
            Assert.True(LanguageConfig.FindRow(rows[row][1], LanguageConfig.Chinese) == row,
                "row " + row + " (\"" + rows[row][1] + "\") is shadowed by row " + LanguageConfig.FindRow(rows[row][1], LanguageConfig.Chinese));
    }

    /// <summary>
    /// Text without a matching row comes back unchanged. So does text whose target is already the
    /// authored language, as in the last two rows, even when the table holds it.
    /// </summary>
    [Theory]
    [InlineData("CN", false, "Top Girl", "时尚女孩")]
    [InlineData("CN", false, "Pistol", "手枪")]
    [InlineData("CN", false, "100 Gold Coins", "100金币")]
    [InlineData("CN", false, "加载", "BG")]
    [InlineData("EN", true, "简单", "Easy Room")]
    [InlineData("EN", true, "女战士", "Soldier Woman")]
    [InlineData("EN", true, "BG", "加载")]
    [InlineData("EN", true, "开始游戏", "Start Game")]
    [InlineData("EN", true, "top girl", "top girl")]
    [InlineData("EN", true, "没有这一行", "没有这一行")]
    [InlineData("CN", true, "简单", "简单")]
    [InlineData("EN", false, "Pistol", "Pistol")]
    public void GetLanguageText_ByMarketAndAuthoredLanguage_GivesTheFirstMatchingRow(string area, bool authoredInChinese, string text, string expected)
    {
        Build(area, authoredInChinese);
        Assert.Equal(expected, LanguageManager.getLanguageText(text));
    }

    /// <summary>
    /// A choice of "zh" or "en" overrides the market, while null and "auto" follow it. Chinese is
    /// type 1 with languagType 1, English is type 2 with languagType 0.
    /// </summary>
    [Theory]
    [InlineData("CN", null, 1, 1)]
    [InlineData("EN", null, 2, 0)]
    [InlineData("EN", "auto", 2, 0)]
    [InlineData("EN", "zh", 1, 1)]
    [InlineData("CN", "en", 2, 0)]
    public void GetLanguageType_ByMarketAndChoice_NamesTheTarget(string area, string choice, int expected, int languagType)
    {
        var manager = Build(area, authoredInChinese: true, choice);
        Assert.Equal(expected, LanguageManager.getLanguageType());
        Assert.Equal(languagType, manager.languagType);
    }
}

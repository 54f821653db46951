/*
 * Checks the helper that collects untranslated screen texts into a dump file: which texts count as
 * numbers, what is written, and when. The dump runs only with the manager's switch on, and its
 * path points into the test's own data folder. Build must run first in the file tests, since they
 * set that switch and path on the manager.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.lang;
using Xunit;

namespace SchoolEscape.Game.Tests.lang;

public class FileManagerTests : LanguageFixture
{
    /// <summary>
    /// Sign, digits and point are each optional, so the empty text and "+." pass as numeric. A
    /// second point or any other character makes the text non-numeric.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("100", true)]
    [InlineData("-3.5", true)]
    [InlineData("+.", true)]
    [InlineData("1.2.3", false)]
    [InlineData("100金币", false)]
    [InlineData("x2", false)]
    public void IsNumeric_ByText_MatchesSignedDecimals(string text, bool numeric) => Assert.Equal(numeric, FileManager.IsNumeric(text));

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void PartText_DumpSwitch_WritesEachNewNonNumericTextOnceOnlyWhenOn(bool on, int lines)
    {
        Build("CN", authoredInChinese: true);
        Manager.printTextArrr = on;
        Manager.textDumpPath = Path.Combine(DataPath, "languageconfig.txt");
        Directory.CreateDirectory(DataPath);
        var root = new GameObject("Panel", typeof(RectTransform));
        // A fresh GUID makes the text new on every run, so the once-only rule can't be upset by
        // texts met earlier.
        string unique = "面板" + Guid.NewGuid().ToString("N");
        Label("a", root.transform, unique);
        Label("b", root.transform, "42");
        Label("c", root.transform, unique);
        // Of the four labels, "42" is numeric and the third repeats the first. The hidden one
        // still counts, which gives the two lines expected with the switch on.
        var hidden = Label("d", root.transform, unique + "二");
        hidden.gameObject.SetActive(false);

        FileManager.partText(root);

        var written = File.Exists(Manager.textDumpPath) ? File.ReadAllLines(Manager.textDumpPath) : Array.Empty<string>();
        Assert.Equal(lines, written.Length);
        if (on) Assert.Equal("{\"1.0\",\"\",\"" + unique + "\"},", written[0]);
        // After addRootText no dump file may exist, so the lines had to be read before this call.
        FileManager.addRootText(root);
        Assert.False(File.Exists(Manager.textDumpPath));
    }

    [Fact]
    public void WriteFile_UnwritablePath_LogsAWarningAndThrowsNothing()
    {
        Build("CN", authoredInChinese: true);
        Manager.printTextArrr = true;
        // The parent folders do not exist, so the write fails; it must end as a logged warning,
        // not as an exception in the game.
        FileManager.WriteFile(Path.Combine(DataPath, "no", "such", "dir", "x.txt"), "line");
        Assert.True(Engine.Log.WarningCount > 0);
    }
}

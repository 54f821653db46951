/*
 * Tests how PlayerData loads, repairs and saves the progress file Data.txt. Most cases write a
 * file with WriteSave, call GetData, and then compare both the fields in memory and the exact text
 * on disk. GetData creates the file when there is none, and when the content cannot be used as it
 * stands it moves it to a name starting "Data.txt.bad-" and logs one warning. SaveData writes the
 * whole state in one fixed, compact form, so FirstLaunch and its variants serve as the expected
 * text throughout.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.progress;

public class PlayerDataTests : GameTestFixture
{
    /// <summary>
    /// Key order and the lack of spaces matter, because tests compare this text exactly with what
    /// is written.
    /// </summary>
    private const string FirstLaunch =
        "{\"money\":1000,\"day\":1,\"level\":1,\"levelPrg\":0,\"unlockCharacter\":[true,false,false,false,true,false,false]," +
        "\"characterChip\":[0,0,0,0,0],\"bloodBag\":0,\"speedShoes\":0,\"perspectivePowder\":0,\"flashCamera\":0,\"ITill\":0," +
        "\"invisibleClothes\":0,\"maxcount\":1}";

    private readonly PlayerData _data;

    public PlayerDataTests() => _data = new GameObject("GameManager").AddComponent<PlayerData>();

    private string SavePath => Path.Combine(DataPath, "Data.txt");

    private void WriteSave(string text)
    {
        Directory.CreateDirectory(DataPath);
        File.WriteAllText(SavePath, text);
    }

    [Fact]
    public void GetData_FirstLaunch_WritesExactFileAndLoadsIt()
    {
        _data.GetData();

        // Comparing bytes also catches a byte order mark, which File.ReadAllText would silently
        // remove.
        Assert.Equal(AtomicFile.Utf8.GetBytes(FirstLaunch), File.ReadAllBytes(SavePath));
        Assert.Equal(DataPath + "/Data.txt", _data.path);
        Assert.Equal(1000, _data.money);
        Assert.Equal(1, _data.level);
        Assert.Equal(0, _data.levelPrg);
        Assert.Equal(1, _data.day);
        Assert.Equal(1, _data.maxcount);
        Assert.Equal(new[] { true, false, false, false, true, false, false }, _data.unlockCharacter);
        Assert.Equal(new int[5], _data.characterChip);
    }

    /// <summary>The first-launch file with some values replaced, as the repaired file must read.</summary>
    private static string FirstLaunchWith(params string[] replacements)
    {
        string text = FirstLaunch;
        foreach (var r in replacements)
        {
            // The key runs through the first colon, quotes included, so "level": cannot match
            // inside "levelPrg":. It must occur in the text, or the lookup that follows fails.
            string key = r[..(r.IndexOf(':') + 1)];
            int at = text.IndexOf(key, StringComparison.Ordinal);
            int end = text[at] == '[' ? 0 : at + key.Length;
            // An array value ends after its closing bracket, since it holds commas itself. Any
            // other value ends before the next comma or closing brace, which is kept: in
            // "money":1000,"day" only 1000 is cut, and maxcount, the last key, stops at the brace.
            end = text[end] == '[' ? text.IndexOf(']', end) + 1 : text.IndexOfAny(new[] { ',', '}' }, end);
            text = text[..at] + r + text[end..];
        }
        return text;
    }

    /// <summary>
    /// Each row gives the damaged file, the text expected after repair and a fragment of the
    /// warning. Numbers out of range move to the nearest limit, so level -5 becomes 1 and levelPrg
    /// 2147483647 becomes 1000000000. Values of the wrong type or missing take the first-launch
    /// value. Long arrays are cut and short ones are filled from the first launch: [false,true]
    /// gains false,false,true,false,false, so entry 4 is on. Unknown keys are dropped, and for a
    /// repeated key the last value wins.
    /// </summary>
    public static TheoryData<string, string, string> FilesThatNeedRepair => new()
    {
        { "{}", FirstLaunch, "money missing" },
        { FirstLaunchWith("\"characterChip\":[1,2,3,1,2,3,3,3]"), FirstLaunchWith("\"characterChip\":[1,2,3,1,2]"), "characterChip had 8 entries" },
        { FirstLaunchWith("\"unlockCharacter\":[]"), FirstLaunch, "unlockCharacter had 0 entries" },
        { FirstLaunchWith("\"unlockCharacter\":[false,true]"), FirstLaunchWith("\"unlockCharacter\":[false,true,false,false,true,false,false]"), "unlockCharacter had 2 entries" },
        { FirstLaunchWith("\"levelPrg\":2147483647"), FirstLaunchWith("\"levelPrg\":1000000000"), "levelPrg was 2147483647" },
        { FirstLaunchWith("\"level\":-5", "\"money\":-100"), FirstLaunchWith("\"level\":1", "\"money\":0"), "level was -5" },
        { FirstLaunchWith("\"money\":99999999999999999999999"), FirstLaunchWith("\"money\":1000000000"), "money was 99999999999999999999999" },
        { FirstLaunchWith("\"money\":\"lots\""), FirstLaunch, "money was a string" },
        { FirstLaunchWith("\"bloodBag\":2.5"), FirstLaunch, "bloodBag was the number 2.5" },
        { FirstLaunchWith("\"characterChip\":null"), FirstLaunch, "characterChip was null" },
        { FirstLaunchWith("\"characterChip\":[1,true,-3,null,2]"), FirstLaunchWith("\"characterChip\":[1,0,0,0,2]"), "entry 2 was -3" },
        { FirstLaunch[..^1] + ",\"futureKey\":{\"a\":1}}", FirstLaunch, "unknown key futureKey" },
        { FirstLaunch[..^1] + ",\"money\":7}", FirstLaunchWith("\"money\":7"), "money given twice" },
    };

    [Theory]
    [MemberData(nameof(FilesThatNeedRepair))]
    public void GetData_FileWithWrongValues_RepairsItKeepingTheOriginalAsideWithOneWarning(string content, string repaired, string named)
    {
        WriteSave(content);

        _data.GetData();

        var kept = Directory.GetFiles(DataPath, "Data.txt.bad-*");
        Assert.Single(kept);
        Assert.Equal(content, File.ReadAllText(kept[0]));
        Assert.Equal(repaired, File.ReadAllText(SavePath));
        // One warning covers the whole file, even for "{}", where every key is missing.
        var warning = Assert.Single(Engine.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(named, warning.Message);
        // Saving the loaded state must reproduce the repaired text, so the values in memory match
        // what the repair wrote.
        _data.SaveData();
        Assert.Equal(repaired, File.ReadAllText(SavePath));
    }

    /// <summary>
    /// The first file holds values at or beyond the usual start, such as money 0, level 42 and
    /// maxcount 0; the second is the same format with spaces and line breaks. Neither counts as
    /// damage.
    /// </summary>
    [Theory]
    [InlineData("{\"money\":0,\"day\":8,\"level\":42,\"levelPrg\":1300,\"unlockCharacter\":[true,true,true,true,true,true,true],\"characterChip\":[3,3,3,3,3],\"bloodBag\":9,\"speedShoes\":1,\"perspectivePowder\":2,\"flashCamera\":3,\"ITill\":4,\"invisibleClothes\":5,\"maxcount\":0}")]
    [InlineData("{ \"money\": 5, \"day\": 2, \"level\": 3, \"levelPrg\": 4,\n \"unlockCharacter\": [true, false, false, false, true, false, false],\n \"characterChip\": [0, 1, 0, 0, 0], \"bloodBag\": 0, \"speedShoes\": 0, \"perspectivePowder\": 0, \"flashCamera\": 0, \"ITill\": 0, \"invisibleClothes\": 0, \"maxcount\": 1 }\n")]
    public void GetData_ValidFile_LoadsUnchangedByteForByte(string content)
    {
        WriteSave(content);
        var before = File.ReadAllBytes(SavePath);

        _data.GetData();

        // Loading alone must not reformat the file, so the spaced version keeps its layout until
        // the next save.
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Empty(Directory.GetFiles(DataPath, "Data.txt.bad-*"));
        Assert.Equal(0, Engine.Log.WarningCount);
        _data.SaveData();
        // Removing all whitespace gives the compact form that SaveData writes; this works because
        // no key or value contains a space.
        Assert.Equal(System.Text.RegularExpressions.Regex.Replace(content, @"\s", ""), File.ReadAllText(SavePath));
    }

    [Fact]
    public void GetData_ItemCounts_FollowTheirItemNumbers()
    {
        // Every item gets a different count, so two items swapped in the numbering would show up.
        WriteSave(FirstLaunchWith("\"bloodBag\":1", "\"speedShoes\":2", "\"perspectivePowder\":3", "\"flashCamera\":4", "\"ITill\":5", "\"invisibleClothes\":6"));

        _data.GetData();
        _data.AddItemCount(5, 10);
        // Items are numbered 0 to 5. Adding to number 6 changes nothing and reading it gives 0,
        // while number 5 goes from 6 to 16.
        _data.AddItemCount(6, 10);

        Assert.Equal(new[] { 1, 2, 3, 4, 5, 16, 0 }, Enumerable.Range(0, 7).Select(_data.GetItemCount).ToArray());
        Assert.Equal(16, _data.invisibleClothes);
    }

    [Fact]
    public void SaveData_TwiceInARow_IdenticalFilesWithNoTempLeft()
    {
        _data.GetData();
        _data.money = 1234;
        _data.SaveData();
        var first = File.ReadAllBytes(SavePath);
        _data.SaveData();

        Assert.Equal(first, File.ReadAllBytes(SavePath));
        // The listing contains only the save itself, so a leftover temporary file would fail here.
        Assert.Equal(new[] { SavePath }, Directory.GetFiles(DataPath));
        Assert.Contains("\"money\":1234,", File.ReadAllText(SavePath));
    }

    [Fact]
    public void SaveData_WriteFails_ErrorLoggedProgressKeptAndNoTempLeft()
    {
        _data.GetData();
        _data.money = 1;
        File.Delete(SavePath);
        // A directory that is not empty now occupies the save's name, so the new file cannot take
        // its place.
        Directory.CreateDirectory(Path.Combine(SavePath, "in the way"));

        _data.SaveData();

        Assert.Equal(1, Engine.Log.ErrorCount);
        Assert.Equal(1, _data.money);
        // GetFiles ignores directories, so the obstacle itself does not count, but an abandoned
        // temporary file would.
        Assert.Empty(Directory.GetFiles(DataPath));
    }

    [Fact]
    public void GetData_StaleTemporaries_AreRemovedAndSavesGoThroughAStaleTempDirectory()
    {
        WriteSave(FirstLaunch);
        // Three kinds of leftovers: an empty directory, a directory with content and a
        // half-written file. The first and last must be gone afterwards; nothing is asserted about
        // the full one.
        Directory.CreateDirectory(SavePath + ".tmp");
        Directory.CreateDirectory(Path.Combine(SavePath + ".tmp-old", "full"));
        File.WriteAllText(SavePath + ".tmp-1234abcd", "half a save");

        _data.GetData();
        _data.money = 77;
        _data.SaveData();

        Assert.False(Directory.Exists(SavePath + ".tmp"));
        Assert.False(File.Exists(SavePath + ".tmp-1234abcd"));
        Assert.Contains("\"money\":77,", File.ReadAllText(SavePath));
        Assert.Equal(new[] { SavePath }, Directory.GetFiles(DataPath));
    }

    [Fact]
    public void GetData_SaveIsANamedPipe_MovedAsideWithoutWaitingAndStartsFromFirstLaunch()
    {
        Directory.CreateDirectory(DataPath);
        // Opening a named pipe for reading blocks until something writes to it, so GetData has to
        // recognise the pipe without opening it that way. The test needs the mkfifo program on the
        // machine.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", SavePath)) mkfifo.WaitForExit();

        _data.GetData();

        Assert.Single(Directory.GetFileSystemEntries(DataPath, "Data.txt.bad-*"));
        Assert.Equal(FirstLaunch, File.ReadAllText(SavePath));
        Assert.Equal(1000, _data.money);
        Assert.Equal(1, Engine.Log.WarningCount);
    }

    [Fact]
    public void GetData_SaveIsADirectory_MovedAsideAndStartsFromFirstLaunch()
    {
        Directory.CreateDirectory(Path.Combine(SavePath, "inside"));

        _data.GetData();

        // The directory is moved whole and stays a directory under its new name.
        Assert.True(Directory.Exists(Assert.Single(Directory.GetDirectories(DataPath, "Data.txt.bad-*"))));
        Assert.Equal(FirstLaunch, File.ReadAllText(SavePath));
    }

    [Fact]
    public void SaveData_ArrayChangedThroughOutsideReference_WritesNewCounts()
    {
        _data.GetData();
        // A screen may keep this array and write to it directly, so SaveData must read the same
        // live array and not an earlier copy.
        int[] heldByAScreen = _data.characterChip;
        heldByAScreen[2] = 3;

        _data.SaveData();
        // A second component reads the result back from disk, independent of the first one's
        // memory.
        var reloaded = new GameObject("other").AddComponent<PlayerData>();
        reloaded.GetData();

        Assert.Equal(new[] { 0, 0, 3, 0, 0 }, reloaded.characterChip);
    }

    [Fact]
    public void AddCharacterClip_SameOrLongerArray_CopiesFirstFive()
    {
        _data.GetData();
        _data.characterChip[0] = 2;
        // Source and target are the same array here, so clearing the target before copying would
        // lose the 2.
        _data.AddCharacterClip(_data.characterChip);
        Assert.Equal(new[] { 2, 0, 0, 0, 0 }, _data.characterChip);

        // Values are replaced, not added: entry 0 goes from 2 to 1, and the two nines past the
        // fifth entry are ignored.
        _data.AddCharacterClip(new[] { 1, 2, 3, 1, 2, 9, 9 });
        Assert.Equal(new[] { 1, 2, 3, 1, 2 }, _data.characterChip);
    }

    [Fact]
    public void AddUnLockCharacter_OnlyTurnsOnAndAlwaysSaves()
    {
        _data.GetData();
        // With the file deleted, its return proves that a call which changes nothing still saves.
        File.Delete(SavePath);

        _data.AddUnLockCharacter(new bool[7]);
        Assert.Equal(FirstLaunch, File.ReadAllText(SavePath));

        // The result is the union of both sets: 0 and 4 were on, 2 and 5 are added, and false
        // entries lock nothing.
        _data.AddUnLockCharacter(new[] { false, false, true, false, false, true, false });
        Assert.Equal(new[] { true, false, true, false, true, true, false }, _data.unlockCharacter);
        Assert.Contains("\"unlockCharacter\":[true,false,true,false,true,true,false]", File.ReadAllText(SavePath));
    }
}

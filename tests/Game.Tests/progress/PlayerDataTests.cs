/*
 * Checks how PlayerData loads, saves and merges the player's progress in Data.txt under the
 * fixture's data folder. The constructor puts a new component on its own GameObject. Each test
 * then calls GetData, either with no save present or after WriteSave has planted one, and compares
 * the fields with the text on disk. The FirstLaunch text is the shared yardstick: new players,
 * unreadable saves and failed writes are all measured against it.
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
    /// Compared as a whole, so key order, spacing and array lengths all count. Changing a default
    /// or adding a saved field in PlayerData means changing this text too.
    /// </summary>
    private const string FirstLaunch =
        "{\"money\":1000,\"day\":1,\"level\":1,\"levelPrg\":0,\"unlockCharacter\":[true,false,false,false,true,false,false]," +
        "\"characterChip\":[0,0,0,0,0],\"bloodBag\":0,\"speedShoes\":0,\"perspectivePowder\":0,\"flashCamera\":0,\"ITill\":0," +
        "\"invisibleClothes\":0,\"maxcount\":1}";

    private readonly PlayerData _data;

    public PlayerDataTests() => _data = new GameObject("GameManager").AddComponent<PlayerData>();

    private string SavePath => Path.Combine(DataPath, "Data.txt");

    /// <summary>
    /// Creates the folder first, because this runs before GetData and the folder may not exist yet.
    /// </summary>
    private void WriteSave(string text)
    {
        Directory.CreateDirectory(DataPath);
        File.WriteAllText(SavePath, text);
    }

    [Fact]
    public void GetData_FirstLaunch_WritesExactFileAndLoadsIt()
    {
        _data.GetData();

        // Comparing bytes rather than text also catches a byte order mark at the start of the
        // file.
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

    [Fact]
    public void GetData_MissingKeys_KeepRecordConstructionValues()
    {
        // Keys absent from the file do not fall back to first-launch values: maxcount stays 0
        // rather than 1, and characterChip has four entries rather than five. The unknown
        // futureKey is skipped without a warning.
        WriteSave("{\"money\":5,\"unlockCharacter\":[true,false,false,false,true,false,false],\"futureKey\":{\"a\":1}}");

        _data.GetData();

        Assert.Equal(5, _data.money);
        Assert.Equal(0, _data.maxcount);
        Assert.Equal(0, _data.day);
        Assert.Equal(new int[4], _data.characterChip);
        Assert.Equal(0, Engine.Log.WarningCount);
    }

    /// <summary>
    /// The rows are a cut-off file, an empty one, a value of the wrong type, a null array and a
    /// root that is not an object.
    /// </summary>
    [Theory]
    [InlineData("{\"money\":1000,\"day\":1,\"lev")]
    [InlineData("")]
    [InlineData("{\"money\":\"lots\"}")]
    [InlineData("{\"characterChip\":null}")]
    [InlineData("[]")]
    public void GetData_UnreadableFile_MovedAsideWarnsAndStartsFromFirstLaunch(string content)
    {
        WriteSave(content);

        _data.GetData();

        var moved = Directory.GetFiles(DataPath, "Data.txt.bad-*");
        Assert.Single(moved);
        Assert.Matches(@"Data\.txt\.bad-\d{8}-\d{6}$", moved[0]);
        // The rejected text is kept unchanged under the new name, so a player's damaged save can
        // still be inspected.
        Assert.Equal(content, File.ReadAllText(moved[0]));
        Assert.Equal(1, Engine.Log.WarningCount);
        Assert.Equal(FirstLaunch, File.ReadAllText(SavePath));
        Assert.Equal(1000, _data.money);
        Assert.True(_data.unlockCharacter[4]);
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
        Assert.Equal(new[] { SavePath }, Directory.GetFiles(DataPath));
        Assert.Contains("\"money\":1234,", File.ReadAllText(SavePath));
    }

    [Fact]
    public void SaveData_WriteFails_OldFileIntactAndErrorLogged()
    {
        _data.GetData();
        _data.money = 1;
        // A directory occupying the temp path makes the temp file impossible to write, so the save
        // fails before the real file is touched.
        Directory.CreateDirectory(AtomicFile.TempPathFor(SavePath));

        _data.SaveData();

        Assert.Equal(FirstLaunch, File.ReadAllText(SavePath));
        Assert.Equal(1, Engine.Log.ErrorCount);
        Assert.Equal(1, _data.money);
    }

    [Fact]
    public void SaveData_ArrayChangedThroughOutsideReference_WritesNewCounts()
    {
        _data.GetData();
        // Callers may keep this array and change it in place. Saving has to write that same array,
        // not a snapshot taken at load.
        int[] heldByAScreen = _data.characterChip;
        heldByAScreen[2] = 3;

        _data.SaveData();
        var reloaded = new GameObject("other").AddComponent<PlayerData>();
        reloaded.GetData();

        Assert.Equal(new[] { 0, 0, 3, 0, 0 }, reloaded.characterChip);
    }

    [Fact]
    public void AddCharacterClip_SameOrLongerArray_CopiesFirstFive()
    {
        _data.GetData();
        _data.characterChip[0] = 2;
        // Passing the array to itself leaves 2 as 2, which shows that counts are replaced, not
        // added, and not cleared before the copy.
        _data.AddCharacterClip(_data.characterChip);
        Assert.Equal(new[] { 2, 0, 0, 0, 0 }, _data.characterChip);

        _data.AddCharacterClip(new[] { 1, 2, 3, 1, 2, 9, 9 });
        Assert.Equal(new[] { 1, 2, 3, 1, 2 }, _data.characterChip);
    }

    [Fact]
    public void AddUnLockCharacter_OnlyTurnsOnAndAlwaysSaves()
    {
        _data.GetData();
        // With the file gone, its reappearance proves that a call which unlocks nothing still
        // saves.
        File.Delete(SavePath);

        _data.AddUnLockCharacter(new bool[7]);
        Assert.Equal(FirstLaunch, File.ReadAllText(SavePath));

        // The flags are merged with OR: 0 and 4 stay on although passed as false, while 2 and 5
        // turn on.
        _data.AddUnLockCharacter(new[] { false, false, true, false, false, true, false });
        Assert.Equal(new[] { true, false, true, false, true, true, false }, _data.unlockCharacter);
        Assert.Contains("\"unlockCharacter\":[true,false,true,false,true,true,false]", File.ReadAllText(SavePath));
    }
}

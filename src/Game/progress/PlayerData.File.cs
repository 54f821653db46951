/*
 * Moves the player's progress between memory and the JSON save file. GetData reads the file into a
 * Data record, which GetNewDate copies into the fields, and SaveData builds such a record and
 * writes it out. Both log I/O and access errors instead of throwing them, so play can go on from
 * the values in memory. An unreadable file is moved aside and replaced by first-launch values.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Storage;

namespace SchoolEscape.Game.progress;

public partial class PlayerData
{
    public const string FileName = "Data.txt";

    public string path => DataDirectory.Path + "/" + FileName;

    /// <summary>Loads the progress, creating the file with the first-launch values when it does not exist.</summary>
    public void GetData()
    {
        // The write is tried only when the file is missing. If it succeeds, the new file is read
        // back below like any other; only a failed write takes the first-launch values straight
        // from memory.
        if (!File.Exists(path) && !TryWriteFirstLaunch())
        {
            GetNewDate(FirstLaunchData());
            return;
        }
        Data data;
        try
        {
            data = JsonMapper.FromJson<Data>(File.ReadAllText(path, AtomicFile.Utf8));
            // A null array would otherwise surface only later, where PlayerData loops over its
            // Length. Throwing inside the try sends this case through the same recovery as
            // malformed JSON.
            if (data.unlockCharacter == null || data.characterChip == null)
                throw new JsonFormatException("\"unlockCharacter\" and \"characterChip\" must be arrays, not null.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonFormatException)
        {
            data = RecoverFromUnreadableFile(ex.Message);
        }
        GetNewDate(data);
    }

    /// <summary>Writes the whole progress; a failed write is logged and the progress stays in memory.</summary>
    public void SaveData()
    {
        // A new field of Data has to be added both here and in GetNewDate: left out here it is
        // saved as its default, left out there it is never loaded.
        var data = new Data
        {
            money = money,
            day = day,
            level = level,
            levelPrg = levelPrg,
            unlockCharacter = unlockCharacter,
            characterChip = characterChip,
            bloodBag = bloodBag,
            speedShoes = speedShoes,
            perspectivePowder = perspectivePowder,
            flashCamera = flashCamera,
            ITill = ITill,
            invisibleClothes = invisibleClothes,
            maxcount = maxcount,
        };
        try
        {
            AtomicFile.WriteAllText(path, JsonMapper.ToJson(data));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not save progress to " + path + ": " + ex.Message);
        }
    }

    /// <summary>
    /// Lets a write error reach the caller; TryWriteFirstLaunch is the variant that catches and
    /// logs it.
    /// </summary>
    public void DataInit() => CreatTxt(JsonMapper.ToJson(FirstLaunchData()));

    /// <summary>Writes the text as the whole file (UTF-8, no BOM), through a temporary file so a failed write keeps the old one.</summary>
    public void CreatTxt(string txt) => AtomicFile.WriteAllText(path, txt);

    public void WriteTxt(string newTxt) => AtomicFile.WriteAllText(path, newTxt);

    /// <summary>Takes every field of the record, arrays by reference.</summary>
    public void GetNewDate(Data data)
    {
        money = data.money;
        day = data.day;
        level = data.level;
        levelPrg = data.levelPrg;
        unlockCharacter = data.unlockCharacter;
        characterChip = data.characterChip;
        bloodBag = data.bloodBag;
        speedShoes = data.speedShoes;
        perspectivePowder = data.perspectivePowder;
        flashCamera = data.flashCamera;
        ITill = data.ITill;
        invisibleClothes = data.invisibleClothes;
        maxcount = data.maxcount;
    }

    /// <summary>
    /// Builds a new record with new arrays on each call, which matters because GetNewDate keeps the
    /// array references. The seven unlock flags follow the catalogue index, so survivor 0 and
    /// hunter 4 start unlocked. The five fragment slots match slots 0 to 4 of the level rewards,
    /// and item counts not named here start at 0.
    /// </summary>
    public static Data FirstLaunchData() => new()
    {
        money = 1000,
        day = 1,
        level = 1,
        levelPrg = 0,
        unlockCharacter = new[] { true, false, false, false, true, false, false },
        characterChip = new int[5],
        maxcount = 1,
    };

    // The bad file is kept for inspection rather than overwritten; play goes on from the first-launch values.
    private Data RecoverFromUnreadableFile(string reason)
    {
        string moved;
        try
        {
            // The move has to come before the new file is written, since that write goes to the
            // same path and would replace the unreadable content.
            moved = FileQuarantine.MoveAside(path, DateTime.Now);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Save file " + path + " could not be read (" + reason + ") nor moved aside (" + ex.Message + "); playing from first-launch values without overwriting it.");
            return FirstLaunchData();
        }
        Log.Warning("Save file " + path + " could not be read (" + reason + "); moved it to " + moved + " and started from first-launch values.");
        // The result can be ignored: a failure is already logged, and play starts from the same
        // values either way.
        TryWriteFirstLaunch();
        return FirstLaunchData();
    }

    /// <summary>
    /// Returns false only after logging an I/O or access error; other exceptions pass through to
    /// the caller.
    /// </summary>
    private bool TryWriteFirstLaunch()
    {
        try
        {
            DataInit();
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not write a new save file " + path + ": " + ex.Message + "; progress is kept in memory only.");
            return false;
        }
    }
}

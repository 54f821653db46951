using System.Text.Json;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Storage;

namespace SchoolEscape.Game.progress;

public partial class PlayerData
{
    public const string FileName = "Data.txt";

    public string path => DataDirectory.Path + "/" + FileName;

    /// <summary>
    /// Loads the progress, creating the file with the first-launch values when it does not exist. A file that reads
    /// but holds wrong values is repaired (its original kept aside); one that does not read is moved aside.
    /// </summary>
    public void GetData()
    {
        if (DataDirectory.Current.InMemoryOnly)
        {
            GetNewDate(FirstLaunchData());
            return;
        }
        AtomicFile.RemoveStaleTemps(path);
        var changes = new List<string>();
        Data data;
        try
        {
            byte[] bytes = RegularFile.ReadAllBytes(path);
            if (bytes == null)
            {
                TryWriteFirstLaunch();
                data = FirstLaunchData();
            }
            else data = SaveRecord.Read(bytes, changes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            changes.Clear();
            data = RecoverFromUnreadableFile(ex.Message);
        }
        if (changes.Count > 0) Repair(data, changes);
        GetNewDate(data);
    }

    /// <summary>Writes the whole progress; a failed write is logged and the progress stays in memory.</summary>
    public void SaveData()
    {
        if (DataDirectory.Current.InMemoryOnly) return;
        try
        {
            AtomicFile.WriteAllBytes(path, SaveRecord.ToUtf8(_record));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not save progress to " + path + ": " + ex.Message);
        }
    }

    public void DataInit() => AtomicFile.WriteAllBytes(path, SaveRecord.ToUtf8(FirstLaunchData()));

    /// <summary>Writes the text as the whole file (UTF-8, no BOM), through a temporary file so a failed write keeps the old one.</summary>
    public void CreatTxt(string txt) => AtomicFile.WriteAllText(path, txt);

    public void WriteTxt(string newTxt) => AtomicFile.WriteAllText(path, newTxt);

    /// <summary>Takes every field of the record, arrays by reference.</summary>
    public void GetNewDate(Data data) => SaveRecord.Copy(data, _record);

    public static Data FirstLaunchData() => SaveRecord.FirstLaunch();

    // The original stays beside the repaired file, so whatever was in it can still be looked at.
    private void Repair(Data repaired, List<string> changes)
    {
        string what = string.Join("; ", changes);
        string kept;
        try
        {
            kept = FileQuarantine.CopyAside(path, DateTime.Now);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Save file " + path + " needed repairs (" + what + ") but could not be copied aside (" + ex.Message + "); playing on with the repaired values.");
            return;
        }
        Log.Warning("Save file " + path + " was repaired (" + what + "); the original is kept as " + kept + ".");
        try
        {
            AtomicFile.WriteAllBytes(path, SaveRecord.ToUtf8(repaired));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not write the repaired save to " + path + ": " + ex.Message);
        }
    }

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

    private void TryWriteFirstLaunch()
    {
        try
        {
            DataInit();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not write a new save file " + path + ": " + ex.Message + "; progress is kept in memory only.");
        }
    }
}

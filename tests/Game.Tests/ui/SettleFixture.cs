using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.match;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.Tests.scenes;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.Tests.ui;

/// <summary>The game at the main menu, with a stand-in for the rules object of a match that has just ended.</summary>
public abstract class SettleFixture : MenuFixture
{
    protected SettlePanel Settle => Game.settlePanel;
    protected AwardPanel Award => Game.settlePanel.awardPanel;
    protected PlayerData Save => Game.playerData;

    /// <summary>
    /// A rules object that never wakes, so only the counters the settlement reads matter; it is left alive like a
    /// match scene's until the scene changes.
    /// </summary>
    protected GameSys EndedMatch(bool survivor, bool victory, int repairNum = 0, int aiDeathNum = 0)
    {
        var holder = new GameObject("GameSys");
        holder.SetActive(false);
        var rules = holder.AddComponent<GameSys>();
        rules.final = victory;
        rules.repairNum = repairNum;
        rules.aiDeathNum = aiDeathNum;
        GameSys.Instance = rules;
        Game.isHidden = survivor;
        return rules;
    }

    /// <summary>The progress as the file on disk holds it.</summary>
    protected Data SavedFile() => SaveRecord.Read(File.ReadAllBytes(Save.path), new List<string>());

    protected static int SumOf(int[] counts)
    {
        int sum = 0;
        foreach (var c in counts) sum += c;
        return sum;
    }
}

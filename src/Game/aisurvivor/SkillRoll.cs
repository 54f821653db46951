namespace SchoolEscape.Game.aisurvivor;

/// <summary>The odds by skill that the computer survivors roll with a draw of 0 to 9.</summary>
internal static class SkillRoll
{
    /// <summary>Seconds between two speed-burst rolls.</summary>
    internal const float BurstPause = 7f;

    /// <summary>Seconds between two disguise rolls.</summary>
    internal const float DisguisePause = 5f;

    /// <summary>Whether the draw passes: always for the advanced, below its mark for the middle and the low.</summary>
    internal static bool Passes(AIPlayerType type, int roll, int middleBelow, int lowBelow) =>
        type == AIPlayerType.Advanced
        || (type == AIPlayerType.middle && roll < middleBelow)
        || (type == AIPlayerType.Low && roll < lowBelow);

    /// <summary>The speed burst: 8 in 10 for the middle, 5 in 10 for the low.</summary>
    internal static bool Bursts(AIPlayerType type, int roll) => Passes(type, roll, 8, 5);

    /// <summary>The middle survivor decodes on 3 in 10 while its repair lock is open; decoding closes the lock.</summary>
    internal static bool MiddleRepairs(int roll, ref bool lockRepair)
    {
        if (roll > 2 || lockRepair) return false;
        lockRepair = true;
        return true;
    }
}

/*
 * Checks which values StartGame scales for each level and that the characters on the user's own
 * side keep theirs. The level comes from the Difficulty service, where launchChoice goes before
 * the stored setting, so the tests set it before the match starts. A further test times real
 * decoding to show the effect of decodeScale, and CloseTuple compares the scaled floats with a
 * tolerance.
 */
using SchoolEscape.Engine.Storage;
using SchoolEscape.Game.core;
using Xunit;

namespace SchoolEscape.Game.Tests.match;

/// <summary>The difficulty tunes the other side's computer characters as the match starts; 普通 keeps the game's own values.</summary>
public class MatchDifficultyTests : MatchFixture
{
    /// <summary>
    /// Each row is the Normal row times a factor. Easy: both speeds × 0.65 (5 gives 3.25), sight ×
    /// 0.5, swing pause × 2.5. Hard: speeds × 1.25, sight × 1.6, swing pause × 0.5, so a harder
    /// hunter strikes more often.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Easy, 3.25f, 1.95f, 3f, 3.75f)]
    [InlineData(Difficulty.Normal, 5f, 3f, 6f, 1.5f)]
    [InlineData(Difficulty.Hard, 6.25f, 3.75f, 9.6f, 0.75f)]
    public void StartGame_SurvivorSide_TunesTheComputerHunterAlone(string level, float chase, float patrol, float sight, float swingPause)
    {
        Engine.GetService<Difficulty>().launchChoice = level;
        BuildWorld();
        var character = Character();
        var hunter = Hunter();
        var teammate = Survivor("AiPlayer1");
        StartMatch(survivorSide: true);

        Rules.StartGame();

        Assert.Equal((chase, patrol, sight, swingPause), (hunter.chaseSpeed, hunter.patrolSpeed, hunter.trackDis, hunter.atkCD), new CloseTuple());
        // The teammate keeps the Normal figures at all three levels, because it plays on the
        // user's side.
        Assert.Equal((20f, 3f, 1f), (teammate.lookDis, teammate.hideSpeed, teammate.decodeScale));
        Assert.Equal(1.5f, character.atkCD);
        Assert.Equal(level, Rules.difficulty);
    }

    /// <summary>
    /// Easy shortens sight to 0.7 of 20 and slows decoding to 0.4 but leaves flight at 3; Hard
    /// raises sight and flight by 1.3 and doubles decoding.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Easy, 14f, 3f, 0.4f)]
    [InlineData(Difficulty.Normal, 20f, 3f, 1f)]
    [InlineData(Difficulty.Hard, 26f, 3.9f, 2f)]
    public void StartGame_HunterSide_TunesTheComputerSurvivorsAlone(string level, float sight, float flight, float decode)
    {
        Engine.GetService<Difficulty>().launchChoice = level;
        BuildWorld();
        var character = Character();
        var survivors = new[] { Survivor("AiPlayer1"), Survivor("AiPlayer2") };
        StartMatch(survivorSide: false);

        Rules.StartGame();

        foreach (var survivor in survivors)
            Assert.Equal((sight, flight, decode), (survivor.lookDis, survivor.hideSpeed, survivor.decodeScale), new CloseTuple());
        Assert.Equal(1.5f, character.atkCD);
    }

    [Fact]
    public void Difficulty_ChosenInTheSettings_HoldsUntilTheLaunchSaysOtherwise_AndAnUnknownValueReadsAsNormal()
    {
        var difficulty = Engine.GetService<Difficulty>();
        // A launch choice would hide the stored setting, so it must be null for the unknown value
        // to be read at all.
        difficulty.launchChoice = null;
        PlayerPrefs.SetString(Difficulty.SettingKey, "nightmare");
        Assert.Equal(Difficulty.Normal, difficulty.Current);

        difficulty.Choose(Difficulty.Hard);
        Assert.Equal(Difficulty.Hard, difficulty.Current);
        difficulty.launchChoice = Difficulty.Easy;
        Assert.Equal(Difficulty.Easy, difficulty.Current);
    }

    [Fact]
    public void Machine_DecodedByAComputerSurvivor_GoesAtItsDifficultysPace()
    {
        BuildWorld(1);
        var survivor = Survivor("AiPlayer1");
        StartMatch(survivorSide: false);
        Machines[0].StartRepair(survivor.gameObject);
        float normal = DecodeUntilComplete(Machines[0]);

        // The second world adds its machine to the same Machines list, which is why it is found at
        // index 1, and Rules now refers to the new rules object.
        BuildWorld(1);
        survivor.decodeScale = 0.5f;
        StartMatch(survivorSide: false);
        Machines[1].StartRepair(survivor.gameObject);
        // Half the pace takes twice the time, so the limit is raised to give the slower run room
        // to complete.
        float slow = DecodeUntilComplete(Machines[1], 200f);

        Assert.Equal(2f * normal, slow, 1);
    }

    /// <summary>
    /// A scaled float can differ from its literal in the last digits, so an exact tuple comparison
    /// could fail on a correct value.
    /// </summary>
    private sealed class CloseTuple : IEqualityComparer<(float, float, float, float)>, IEqualityComparer<(float, float, float)>
    {
        private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            Near(x.Item1, y.Item1) && Near(x.Item2, y.Item2) && Near(x.Item3, y.Item3) && Near(x.Item4, y.Item4);
        public bool Equals((float, float, float) x, (float, float, float) y) => Near(x.Item1, y.Item1) && Near(x.Item2, y.Item2) && Near(x.Item3, y.Item3);
        /// <summary>
        /// Tuples that count as equal may differ in their bits, so a constant hash keeps them from
        /// hashing apart.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
        public int GetHashCode((float, float, float) obj) => 0;
    }
}

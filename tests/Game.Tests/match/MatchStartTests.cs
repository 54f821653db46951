/*
 * Checks the opening of a match: what the rules object collects when it wakes, the countdown, the
 * setup in StartGame and the placing of the user in EndCG. World, characters and fields are
 * prepared first, because StartMatch activates the rules object and runs its first frame. That
 * does not start play: the countdown and the setup for each side wait for StartGame, which the
 * tests call themselves.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;
using Xunit;

namespace SchoolEscape.Game.Tests.match;

public class MatchStartTests : MatchFixture
{
    [Fact]
    public void Awake_CollectsMachinesInOrderAndPatrolPointsWithoutTheRoot()
    {
        BuildWorld(3);
        StartMatch();

        Assert.Same(Rules, GameSys.Instance);
        Assert.Equal(Machines, Rules.machines);
        Assert.Equal(Machines, Rules.machinesList);
        Assert.Equal(new[] { "Machine1", "Machine2", "Machine3" }, Rules.machinesTrans.ConvertAll(t => t.gameObject.name));
        Assert.Equal(PatrolPoints, Rules.pathList);
        // Three points plus the route's root, which comes first; pathList holds the same
        // transforms without it.
        Assert.Equal(4, Rules.trans.Length);
        Assert.Same(Rules.pathTrans, Rules.trans[0]);
    }

    [Fact]
    public void Start_HidesTheGateAndLogsTheRulesObject()
    {
        BuildWorld();
        StartMatch();

        // The gate object was created active, so it is the rules object that has hidden it.
        Assert.False(Rules.endPoint.activeSelf);
        Assert.True(Engine.Log.Contains(LogLevel.Info, "gamesys" + Rules));
    }

    [Fact]
    public void CountDown_ShowsThreeTwoOneOneSecondEach_AndFreesTheUserWhenTheMatchStarts()
    {
        BuildWorld();
        // Must exist before StartGame, which locks the user's movement for the countdown.
        var user = User();
        StartMatch();

        Rules.StartGame();
        Assert.False(user.canMove);
        Assert.True(Rules.countText.gameObject.activeSelf);

        var shown = new List<(int frame, string text)>();
        int freedAt = -1, startedAt = -1;
        string last = Rules.countText.text;
        // The 3 is on screen before any frame has run, so it is entered as frame 0.
        shown.Add((0, last));
        // The countdown takes 180 frames; the 20 beyond that would reveal a late change of the
        // text.
        for (int frame = 1; frame <= 200; frame++)
        {
            Tick();
            // Stores a text when it differs from the last one, and updates last in the same step.
            if (Rules.countText.text != last) shown.Add((frame, last = Rules.countText.text));
            if (freedAt < 0 && user.canMove) freedAt = frame;
            if (startedAt < 0 && Rules.startGame) startedAt = frame;
        }

        // At 60 frames per second each number stands for one second: 3 from frame 0, 2 from 60, 1
        // from 120. At 180 the match starts, and the user is freed in that same frame.
        Assert.Equal(new[] { (0, "3"), (60, "2"), (120, "1") }, shown);
        Assert.Equal(180, freedAt);
        Assert.Equal(freedAt, startedAt);
        Assert.False(Rules.countText.gameObject.activeSelf);
    }

    [Fact]
    public void StartGame_SurvivorSide_ShowsTheTipStartsMatchMusicAndRefillsSceneDisguises()
    {
        BuildWorld();
        var character = Character();
        // Emptied first, so the 3 below proves a refill and not a value left from creation.
        character.changeNum = 0;
        var hunter = Hunter();
        StartMatch(survivorSide: true);

        Rules.StartGame();

        Assert.Equal("做好准备", Tip);
        Assert.Equal(SoundName.gameBgm, Sound.m_Bg.clip.name);
        Assert.Equal(3, character.changeNum);
        Assert.True(hunter.gameObject.activeSelf);
    }

    [Fact]
    public void StartGame_HunterSide_DeactivatesTheComputerHunter()
    {
        BuildWorld();
        var hunter = Hunter();
        StartMatch(survivorSide: false);

        Rules.StartGame();

        Assert.False(hunter.gameObject.activeSelf);
    }

    /// <summary>
    /// x and z repeat the coordinates of the two spawn objects below, so each row shows which one
    /// EndCG used.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 2f)]
    [InlineData(false, -5f, 7f)]
    public void EndCG_PlacesTheUserAtTheSidesSpawnAndShowsTheControls(bool survivorSide, float x, float z)
    {
        BuildWorld();
        Rules.player = new GameObject("PlayerRoot");
        Rules.startPosition = new GameObject("Start");
        Rules.startPosition.transform.position = new Vector3(1f, 0f, 2f);
        Rules.hunterPosition = new GameObject("HunterStart");
        Rules.hunterPosition.transform.position = new Vector3(-5f, 0f, 7f);
        Rules.tranferBg = new GameObject("TransferPicture");
        // BuildWorld leaves the controls visible, so they are hidden here to make EndCG
        // responsible for showing them.
        Rules.playerUI.SetActive(false);
        StartMatch(survivorSide);

        Rules.EndCG();

        Assert.Equal(new Vector3(x, 0f, z), Rules.player.transform.position);
        Assert.False(Rules.tranferBg.activeSelf);
        Assert.True(Rules.playerUI.activeSelf);
        Assert.True(Engine.Log.Contains(LogLevel.Info, "EndCG"));
    }
}

/*
 * Tests the survivor's autopilot in two ways. Some tests put a new Autopilot on the character and
 * tick the game to see what it does; the others build a SurvivorPilot directly, place the hunter
 * and call Think without ticking, so only the decision in Intent is checked. They all rely on the
 * constructor, which waits for the match to start and then pauses the computer characters.
 * Positions are set relative to wherever the character stands.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.autoplay;
using SchoolEscape.Game.core;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.match;
using SchoolEscape.Game.scenes;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.autoplay;

/// <summary>
/// The survivor pilot in the real match scene, with the computer characters paused, so only the pilot acts. The
/// desktop host plays its 5 s rewarded videos (ads on).
/// </summary>
public sealed class SurvivorPilotMatchTests : MenuFixture
{
    public SurvivorPilotMatchTests()
        : base(new GameOptions { GgType = 1, Scene = GameSceneBuilder.GameScene, Side = "survivor", Character = 0, Autoplay = true, Headless = true })
    {
        // GameSys.Instance can be null until the scene is up, so it is tested first. The wait is
        // limited to 1,200 ticks.
        Assert.True(Host.TickUntil(() => GameSys.Instance != null && GameSys.Instance.startGame, 60 * 20), "the match did not start");
        GameSys.Instance.PauseAI();
    }

    private static CharacterManager Character => CharacterManager.Instance;

    /// <summary>Hands the character to a fresh pilot of the given form.</summary>
    private Autopilot Pilot(float form)
    {
        var go = Character.gameObject;
        EngineObject.Destroy(go.GetComponent<Autopilot>());
        // A tick between Destroy and AddComponent lets the old pilot go before the new one
        // arrives, and skill is set before the new pilot gets its first tick.
        Tick();
        var pilot = go.AddComponent<Autopilot>();
        pilot.skill = new PilotSkill(form);
        Tick();
        return pilot;
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Downed_APilotQuickToTheReviveButton_IsBackUpInTheWindow_ASlowOneLoses(float form, bool revived)
    {
        Pilot(form);
        // With no lives left, Hurt downs the character at once, which starts the revive window.
        Character.lifeValue = 0;
        Character.Hurt();
        Assert.True(Character.death);

        // Long enough for the window to run out, so a pilot that was too slow already has
        // reviveTimeout as its ending, while a revived one has none.
        Host.TickSeconds(10.5f);

        Assert.Equal(revived, !Character.death);
        Assert.Equal(revived ? null : "reviveTimeout", GameSys.Instance.record.ending);
    }

    /// <summary>
    /// Setting out and giving up have different limits. From these rows, the walk starts somewhere
    /// between 13.5 and 16 and is dropped somewhere between 10.5 and 13.5, so at 13.5 the answer
    /// depends on what the pilot was already doing.
    /// </summary>
    [Theory]
    [InlineData(13.5f, 13.5f, false)]  // just past the safe line: the machines come first
    [InlineData(16f, 16f, true)]
    [InlineData(16f, 13.5f, true)]     // on its way, a hunter drawing a little nearer does not turn it back
    [InlineData(16f, 10.5f, false)]
    public void DownedTeammateTowardTheHunter_NearTheSafeLine_TheWalkToItDoesNotFlip(float first, float then, bool seeking)
    {
        var rules = GameSys.Instance;
        var pilot = new SurvivorPilot(Character, new PathSteering(), new PilotHands(), new PilotSkill(1f));
        var me = Character.transform.position;
        var mate = rules.aiPlayers[0];
        mate.GetComponent<AiPlayer>().isDying = true;
        // Mate and hunter lie in the same direction, so walking to the mate also means walking
        // toward the hunter.
        mate.position = me + Vector3.forward * 5f;
        rules.dangerousView.SetActive(true);

        // Both distances go to the same pilot: the first Think sets an intent and the second shows
        // whether it holds. A new pilot for each distance would have nothing to hold on to.
        foreach (float distance in new[] { first, then })
        {
            PlaceHunterBody(me + Vector3.forward * distance);
            pilot.Think(rules, 1f);
        }
        Assert.Equal(seeking ? SurvivorIntent.Heal : SurvivorIntent.GoToMachine, pilot.Intent);
    }

    /// <summary>
    /// The run starts at a distance between 8 and 10 and ends between 10 and 12.5, so a hunter at
    /// 10 gives either answer, depending on whether the pilot was already running.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, false)]    // chased, but past the line: the machines come first
    [InlineData(8f, 10f, true)]      // once running, a few steps past the line do not turn it back
    [InlineData(8f, 12.5f, false)]
    public void ChasedByTheHunter_NearTheLineThatMakesItRun_TheRunDoesNotFlip(float first, float then, bool running)
    {
        var rules = GameSys.Instance;
        var pilot = new SurvivorPilot(Character, new PathSteering(), new PilotHands(), new PilotSkill(1f));
        var me = Character.transform.position;
        // The hunter has to be after this character, since the rows describe a chase and not mere
        // nearness.
        EnemyAI.Instance.lockedPlayer = Character.transform;
        rules.dangerousView.SetActive(true);

        foreach (float distance in new[] { first, then })
        {
            PlaceHunterBody(me + Vector3.forward * distance);
            pilot.Think(rules, 1f);
        }
        Assert.Equal(running ? SurvivorIntent.Flee : SurvivorIntent.GoToMachine, pilot.Intent);
    }

    /// <summary>
    /// Moves the hunter's root so that its body lands on the given point, because the two may lie
    /// apart. With the root at x 0, the body at 1 and a target of 5, the root moves by 4 and the
    /// body ends at 5. Without a body the root itself is placed.
    /// </summary>
    private static void PlaceHunterBody(Vector3 at)
    {
        var hunter = EnemyAI.Instance;
        var body = hunter.enemyBody != null ? hunter.enemyBody.transform : hunter.transform;
        hunter.transform.position += at - body.position;
    }

    [Fact]
    public void Decoding_WhenTheHunterClosesIn_LeavesTheMachineAndRunsOnItsSpeedShoes()
    {
        Pilot(1f);
        Character.SetPropInGame(new List<string> { "speedShoes" });
        var rules = GameSys.Instance;
        Character.transform.position = MatchSenses.ApproachPoint(rules, 0);
        Assert.True(Host.TickUntil(() => Character.repair, 60 * 5), "the pilot did not start decoding at the machine");

        var hunter = EnemyAI.Instance.enemyBody != null ? EnemyAI.Instance.enemyBody.transform : EnemyAI.Instance.transform;
        var toMachine = rules.machines[0].transform.position - Character.transform.position;
        // Points from the machine through the survivor, with height removed, so the hunter comes
        // from the open side and the survivor stands between it and the machine.
        var away = new Vector3(-toMachine.x, 0f, -toMachine.z).normalized;
        EnemyAI.Instance.transform.position = Character.transform.position + away * 4f;
        Tick(30);

        Assert.False(Character.repair, "still decoding with the hunter 4 m away");
        // Leaving the machine is checked after 30 ticks and the distance only after another 120,
        // since the hunter starts 4 m away and the survivor needs time to get beyond 8.
        Tick(120);
        Assert.True((hunter.position - Character.transform.position).magnitude > 8f, "the pilot did not run");
        // This is the speed with the shoes on, which shows that the pilot used the pair it was
        // given above.
        Assert.Equal(10f, ThirdPersonController.Instance.MoveSpeed);
    }
}

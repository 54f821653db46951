/*
 * Plays matches through key presses, pointer drags and the gamepad, and reads the outcome from the
 * character, the rules and the machines. The fixture's constructor returns once the match is
 * loaded; most classes here then wait in their own constructor until the rules report the start,
 * since the user is held during the countdown. Tests move the user by setting the transform and
 * then tick, so that the game can notice the new position before a key is pressed. The last class
 * leaves a finished match for the menu and enters a second one.
 */
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.core;
using SchoolEscape.Game.root;
using SchoolEscape.Game.scenes;
using SchoolEscape.Game.scenes.map;
using SchoolEscape.Game.survivor;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

/// <summary>A survivor match played through its controls once the countdown has released the user.</summary>
public sealed class SurvivorMatchPlayTests : MatchSceneFixture
{
    /// <summary>
    /// Input state of this test's engine. A key set here stays down until it is set to false again.
    /// </summary>
    private readonly InputDevices _devices;

    public SurvivorMatchPlayTests() : base("survivor", 0)
    {
        _devices = InputDevices.Of(Engine);
        // Allows 720 ticks, twelve seconds at 60 a second, for the cutscene and the countdown.
        Assert.True(Host.TickUntil(() => Rules.startGame, 60 * 12), "the match did not start");
    }

    private GameObject Player => Named(GameSceneBuilder.PlayerName);
    private ThirdPersonController Controller => Player.GetComponent<ThirdPersonController>();

    /// <summary>
    /// Teleports the user, then runs ten ticks so that contacts and button offers catch up with the
    /// new place.
    /// </summary>
    private void Place(Vector3 position)
    {
        Player.transform.position = position;
        Tick(10);
    }

    [Fact]
    public void WalkingUpToAMachine_OffersTheRepairButton_AndEStartsDecoding()
    {
        Place(SchoolMapLayout.ApproachPoints[0].Position);
        Assert.True(Character.repair_btn.activeSelf, "no repair offer at the machine");

        PressKey(Key.E);

        Assert.True(Character.repair);
        Assert.True(Rules.repairPanel.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void JumpWhileDecoding_StopsOnlyTheDecodeSound_AndTheDecodingGoesOn(int machine)
    {
        // The approach point of the same index belongs to the machine under test, so the seven
        // cases cover seven machines.
        Place(SchoolMapLayout.ApproachPoints[machine].Position);
        PressKey(Key.E);
        Assert.True(Character.repair, "decoding did not start");
        // Kept now so that the checks after landing look at the machine where decoding began,
        // whatever the character refers to by then.
        var decoded = Character.currentMachine;
        var sound = SoundManager.instance;
        // Proves that the decode sound is set before the jump; without this the null check below
        // could pass on silence.
        Assert.NotNull(sound.m_Other.clip);

        // Space is held for twelve ticks, and the user must still be in the air when it is
        // released.
        _devices.keyboard[Key.Space] = true;
        Tick(12);
        _devices.keyboard[Key.Space] = false;
        Assert.False(Controller.Grounded, "the jump did not leave the ground");
        Assert.Null(sound.m_Other.clip);
        Assert.True(Host.TickUntil(() => Controller.Grounded, 120), "the jump did not land");
        // Ten ticks on the ground give the contact with the machine time to end the decoding
        // wrongly, if it were going to.
        Tick(10);

        Assert.True(Character.repair, "the jump ended the decoding");
        Assert.True(decoded.isStart);
        Assert.Same(Player, decoded.repairPlayer);
        Assert.True(Rules.repairPanel.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingTheMachine_OnFootOrInAJump_EndsTheDecodingOnceAway(bool inAJump)
    {
        Place(SchoolMapLayout.ApproachPoints[0].Position);
        PressKey(Key.E);
        var decoded = Character.currentMachine;
        if (inAJump)
        {
            _devices.keyboard[Key.Space] = true;
            Tick(2);
            _devices.keyboard[Key.Space] = false;
        }

        // Moves the user four units away from the approach point. In the jump case the position is
        // also raised by 0.6, so that the user is still airborne when the next check runs.
        Player.transform.position = SchoolMapLayout.ApproachPoints[0].Position + new Vector3(0f, inAJump ? 0.6f : 0f, -4f);
        Tick(3);
        // Both sides are negated: on foot, decoding must have stopped within three ticks, while in
        // a jump it must still be running.
        Assert.Equal(!inAJump, !Character.repair);
        // Being grounded alone is not enough, since the upward speed of a jump must be gone as
        // well before this counts as landed.
        Assert.True(Host.TickUntil(() => Controller.Grounded && Controller.VerticalVelocity <= 0f, 120), "no landing");
        Tick(3);

        Assert.False(Character.repair);
        Assert.False(decoded.isStart);
        Assert.False(Character.repair_btn.activeSelf);
    }

    [Fact]
    public void StandingAtAScenePropThenG_TurnsTheUserIntoItsKind()
    {
        var prop = SchoolMapLayout.DisguiseProps[0];
        // Stands 0.9 units beside the prop, near enough for the offer without being placed inside
        // it.
        Place(prop.Position + new Vector3(0.9f, 0f, 0f));
        Assert.True(Character.sceneChange_btn.activeSelf, "no disguise offer at the prop");

        PressKey(Key.G);

        Assert.True(Character.isProp);
        // The list of disguise models is indexed by the prop's kind, so the order of the models
        // matters.
        Assert.True(Character.propList[prop.Kind].activeSelf);
    }

    [Fact]
    public void Q_TogglesTheOwnDisguise()
    {
        PressKey(Key.Q);
        Assert.True(Character.isProp);
        // Leaves 160 ticks, about 2.7 seconds, between the presses, so the second one comes well
        // after the first change.
        Tick(160);
        PressKey(Key.Q);
        Assert.False(Character.isProp);
    }

    [Fact]
    public void Escape_OpensTheSettingsAndPausesTheMatch()
    {
        PressKey(Key.Escape);

        Assert.True(Ui("SettingPanel").activeSelf);
        Assert.False(Rules.playerUI.activeSelf);
        // The pause is read from the computer hunter, as its flag shows that the match itself has
        // stopped and not just the controls.
        Assert.True(Named(GameSceneBuilder.HunterName).GetComponent<SchoolEscape.Game.hunter.classic.EnemyAI>().isPause);
    }

    [Fact]
    public void HoldingW_WalksTheUserForward()
    {
        var start = Player.transform.position;
        _devices.keyboard[Key.W] = true;
        Tick(60);
        _devices.keyboard[Key.W] = false;

        // One second of walking must cover more than two units, which rules out a mere twitch or
        // settling on the ground.
        Assert.True((Player.transform.position - start).magnitude > 2f, "moved " + (Player.transform.position - start).magnitude);
    }

    [Fact]
    public void DraggingTheLookArea_TurnsTheView()
    {
        var pivot = Character.cameraPivot.transform;
        var before = pivot.rotation;
        var events = EventSystem.For(Engine);
        var at = new Vector2(700f, 300f);
        // The pointer first goes down and gets a tick of its own, so that the drag begins on the
        // look area before any movement.
        events.SetPointer(-1, at, true);
        Tick();
        // Ten steps of 20 reach an offset of 200, the point at which the pointer is then released.
        for (int i = 1; i <= 10; i++)
        {
            events.SetPointer(-1, at + new Vector2(i * 20f, 0f), true);
            Tick();
        }
        events.SetPointer(-1, at + new Vector2(200f, 0f), false);
        Tick();

        Assert.True(Quaternion.Angle(before, pivot.rotation) > 5f, "turned " + Quaternion.Angle(before, pivot.rotation));
    }

    [Fact]
    public void RightStick_TurnsTheView()
    {
        var pivot = Character.cameraPivot.transform;
        var before = pivot.rotation;
        _devices.gamepad.connected = true;
        _devices.gamepad.rightStick = new Vector2(1f, 0f);
        Tick(20);
        // The stick is centred again, since its value would otherwise go on turning the view.
        _devices.gamepad.rightStick = Vector2.zero;
        Tick();

        Assert.True(Quaternion.Angle(before, pivot.rotation) > 5f, "turned " + Quaternion.Angle(before, pivot.rotation));
    }
}

/// <summary>A hunter match played through its controls once the countdown has released the user.</summary>
public sealed class HunterMatchPlayTests : MatchSceneFixture
{
    private readonly InputDevices _devices;

    public HunterMatchPlayTests() : base("hunter", 6)
    {
        _devices = InputDevices.Of(Engine);
        // The same wait as on the survivor side: a swing before the start would not test the
        // released controls.
        Assert.True(Host.TickUntil(() => Rules.startGame, 60 * 12), "the match did not start");
    }

    [Fact]
    public void J_NextToAComputerSurvivor_SwingsAndHitsIt()
    {
        var player = Named(GameSceneBuilder.PlayerName);
        var target = Rules.aiPlayers[2].GetComponent<AiPlayer>();
        // Pausing the survivor and stopping its agent keeps it from walking out of reach during
        // the swing.
        target.isPause = true;
        target.agent.isStopped = true;
        var at = target.transform.position;
        // The user stands 1.1 units behind the target along z. The identity rotation faces
        // positive z, so the swing points straight at it.
        player.transform.SetPositionAndRotation(at - new Vector3(0f, 0f, 1.1f), Quaternion.identity);
        // Read before the swing, as the final check compares against it.
        int hp = target.hpValue;
        Tick(3);

        _devices.keyboard[Key.J] = true;
        Tick();
        _devices.keyboard[Key.J] = false;
        // Puts the target back on its spot, in case the tick of the key press moved it.
        target.transform.position = at;
        Tick(90);

        // Ninety ticks after the key the next swing is still barred, which shows that this one was
        // really made.
        Assert.False(Character.canAtk);
        // Lost health, the hurt state or the flight that may follow each count as a hit, because
        // the state can have moved on within the ninety ticks.
        Assert.True(target.hpValue < hp || target.currentState == AiPlayerState.Hurt || target.currentState == AiPlayerState.RunAway,
            "the swing missed: hp " + target.hpValue + ", state " + target.currentState);
    }
}

/// <summary>A survivor lying down on the floor for a while: the revive window ends the match and the scene stays.</summary>
public sealed class DownedUserTests : MatchSceneFixture
{
    public DownedUserTests() : base("survivor", 1)
    {
        Assert.True(Host.TickUntil(() => Rules.startGame, 60 * 12), "the match did not start");
    }

    [Fact]
    public void Downed_OnTheGround_GathersNoFallSpeed()
    {
        // Three hits bring this character down, as the next check confirms.
        for (int i = 0; i < 3; i++) Character.Hurt();
        Assert.True(Character.death);
        Host.TickSeconds(30f);

        // The fall speed is private, so it is read by reflection. Renaming the field makes the
        // lookup return null and the test throw.
        var field = typeof(ThirdPersonController).GetField("_verticalVelocity", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance);
        float fall = (float)field.GetValue(Named(GameSceneBuilder.PlayerName).GetComponent<ThirdPersonController>());
        // A small downward speed is allowed, but thirty seconds of accumulated gravity would fall
        // far below -3.
        Assert.InRange(fall, -3f, 0f);
    }
}

/// <summary>Back to the menu after a match, and into another one on the other side.</summary>
public sealed class SecondMatchTests : MatchSceneFixture
{
    public SecondMatchTests() : base("survivor", 0) { }

    [Fact]
    public void SecondMatch_OnTheOtherSide_IsBuiltAfreshAndStarts()
    {
        // Keeps the first match's rules, so that the second match can be told apart from it.
        var first = Rules;
        Assert.True(Host.TickUntil(() => first.startGame, 60 * 12));
        first.EndGame(false);
        bool back = false;
        ResSvc.Instance.AsyncLoadScene(SchoolEscape.Game.scenes.GameSetup.MainScene, () => back = true);
        Assert.True(Host.TickUntil(() => back, 600));

        MatchEntry.Enter(new GameOptions { Side = "hunter", Character = 4 });
        // The order matters: Rules throws while no match object exists, so the lookup by name
        // comes first, and a start reported by the old rules does not count.
        Assert.True(Host.TickUntil(() => GameObject.Find(GameSceneBuilder.GameSysName) != null && Rules != first && Rules.startGame, 60 * 15),
            "the second match did not start");

        Assert.False(Game.isHidden);
        // Four computer survivors, the hunter side's number, and no repaired machines show that
        // nothing was carried over from the survivor match.
        Assert.Equal(4, Rules.aiPlayers.Count);
        Assert.Equal(0, Rules.repairNum);
        Assert.Same(Named(GameSceneBuilder.PlayerName), Rules.player);
        Assert.True(Rules.playerUI.activeSelf);
    }
}

/*
 * Drives the mover through Inputs and fixed numbers of frames, then checks speed, heading,
 * gravity, jumping and the footstep clip. Tests set input or state first, call Tick to let the
 * controller act, and read the result from Mover, Capsule or the player's transform. Frame counts
 * stand for time at 60 frames per second, so Tick(60) is one second. Tests that need the ground
 * first let the player settle for 40 frames.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.animation;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public sealed class ThirdPersonMovementTests : ControllerFixture
{
    [Theory]
    [InlineData(false, "run")]
    [InlineData(true, "propRun")]
    public void Move_RunThenNoInput_DeceleratesToStopAndRunLoopEndsAtOneTenth(bool disguised, string loop)
    {
        Character.isProp = disguised;
        Inputs.move = new Vector2(0f, 1f);
        Tick(60);
        Assert.Equal(Mover.MoveSpeed, Mover.Speed);
        Assert.Equal(loop, FootstepClip);

        Inputs.move = Vector2.zero;
        int frames = 0;
        // The loop clip has to last as long as the speed is above 0.1 and be gone on the first
        // frame at or below it. The 120-frame cap ends the loop if the mover never slows, and the
        // next assert then reports the speed.
        while (Mover.Speed > 0.1f && frames++ < 120)
        {
            Assert.Equal(loop, FootstepClip);
            Tick();
        }
        Assert.True(Mover.Speed <= 0.1f, "still moving at " + Mover.Speed);
        Assert.Null(FootstepClip);
        // Below 0.1 the speed still has to reach exactly zero, not merely approach it.
        Tick(30);
        Assert.Equal(0f, Mover.Speed);
        Assert.Equal(0f, Capsule.velocity.magnitude, 3);
    }

    /// <summary>
    /// Push strength scales the speed only with analogMovement on: half a push gives 4 * 0.5 = 2,
    /// while the same push without it gives the full 4. Holding sprint and wearing the shoes each
    /// lead to 7.
    /// </summary>
    [Theory]
    [InlineData("walk", 1f, false, false, false, 4f)]
    [InlineData("sprint held", 1f, true, false, false, 7f)]
    [InlineData("speed shoes", 1f, false, true, false, 7f)]
    [InlineData("digital half push runs full speed", 0.5f, false, false, false, 4f)]
    [InlineData("analog half push", 0.5f, false, false, true, 2f)]
    public void Move_HeldInput_SettlesAtTheTargetSpeed(string because, float push, bool sprint, bool sprintItem, bool analog, float expected)
    {
        Inputs.move = new Vector2(0f, push);
        Inputs.sprint = sprint;
        Inputs.analogMovement = analog;
        Mover.sprintProp = sprintItem;
        Tick(90);
        Assert.True(MathF.Abs(expected - Mover.Speed) < 0.01f, because + ": " + Mover.Speed);
        Assert.Equal(expected, Capsule.velocity.magnitude, 1);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void JumpAndGravity_FallingPastTheTimeout_ShowsFreeFallOnlyOnceTheMatchRuns(bool startGame, bool freeFall)
    {
        var rules = new GameObject("GameSys");
        // GameSys sits on an inactive object and Instance is assigned by hand, so the test
        // controls startGame without setting up a match.
        rules.SetActive(false);
        GameSys.Instance = rules.AddComponent<GameSys>();
        GameSys.Instance.startGame = startGame;
        var animator = Player.AddComponent<Animator>();
        animator.runtimeAnimatorController = CharacterControllers.Player();
        Player.transform.position = new Vector3(0f, 20f, 0f);
        // Five frames (about 0.08 s) are too short for free fall in either case. Fifteen frames
        // (0.25 s) are past the timeout, and then startGame alone decides.
        Tick(5);
        Assert.False(animator.GetBool("FreeFall"));
        Tick(10);
        Assert.Equal(freeFall, animator.GetBool("FreeFall"));
    }

    [Fact]
    public void Move_SpeedBetweenSteps_KeepsThreeDecimals()
    {
        Inputs.move = new Vector2(0f, 1f);
        for (int i = 0; i < 20; i++)
        {
            Tick();
            float thousandths = Mover.Speed * 1000f;
            // A speed rounded to three decimals gives a whole number when multiplied by 1000; the
            // tolerance absorbs float error. Sampling the first 20 frames catches the values while
            // the speed is still changing.
            Assert.Equal(MathF.Round(thousandths), thousandths, 2);
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Move_WhileHurt_RunsAtTwoWhateverTheSprint(bool sprintHeld, bool sprintItem)
    {
        Inputs.move = new Vector2(1f, 0f);
        Inputs.sprint = sprintHeld;
        Mover.sprintProp = sprintItem;
        Tick(60);
        // The hit comes at full speed, so the test also covers slowing down to 2. After 60 frames
        // the hurt state still holds, and after 121 it has ended and the earlier input counts
        // again.
        Mover.Hurt();
        Tick(60);
        Assert.True(Mover.isHurt);
        Assert.Equal(2f, Mover.Speed);

        Tick(61);
        Assert.False(Mover.isHurt);
        Tick(60);
        Assert.Equal(sprintHeld || sprintItem ? Mover.SprintSpeed : Mover.MoveSpeed, Mover.Speed);
    }

    [Fact]
    public void Move_Heading_FollowsTheStickRelativeToTheCameraYaw()
    {
        // With the camera turned 90 degrees, pushing the stick forward means world +X. The player
        // therefore gains x, keeps z near 0 and faces 90 degrees. The bound of 3 leaves room for
        // acceleration within the one second at speed 4.
        CameraObject.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        Inputs.move = new Vector2(0f, 1f);
        Tick(60);
        var p = Player.transform.position;
        Assert.True(p.x > 3f, "moved " + p);
        Assert.Equal(0f, p.z, 2);
        Assert.Equal(90f, Player.transform.eulerAngles.y, 1);
    }

    [Fact]
    public void Jump_Grounded_LeavesAtSixMetresPerSecondAndLandsAgain()
    {
        Tick(40);
        Assert.True(Mover.Grounded);

        Inputs.jump = true;
        Tick();
        // The height is read after the frame that takes the jump, so the rise compared is that of
        // the following frame alone: launch speed 6 plus one step of gravity, times 1/60 s.
        float before = Player.transform.position.y;
        Tick();
        float dt = 1f / 60f;
        Assert.Equal((6f + Mover.Gravity * dt) * dt, Player.transform.position.y - before, 4);

        Tick(10);
        Assert.False(Mover.Grounded);
        // The jump request is used up, so the player does not jump again on landing.
        Assert.False(Inputs.jump);
        Tick(120);
        Assert.True(Mover.Grounded);
        Assert.Equal(0f, Player.transform.position.y, 2);
    }

    [Fact]
    public void Jump_WhileDown_StaysOnTheGround()
    {
        Tick(40);
        // The down state is held both on the character and in the mover, so the test sets both.
        Character.death = true;
        Mover.Death();
        float start = Player.transform.position.y;
        Inputs.jump = true;
        Tick(10);
        Assert.Equal(start, Player.transform.position.y, 3);
        // The request is dropped even though no jump happens; otherwise it would remain pending.
        Assert.False(Inputs.jump);
        Assert.Equal(0.2f, Mover.MoveSpeed);
    }

    [Fact]
    public void Down_ForTheWholeReviveWindow_LiesOnTheGroundWithoutGatheringFallSpeed()
    {
        Tick(40);
        Character.death = true;
        Mover.Death();
        // 1800 frames are 30 seconds. If gravity added up while lying down, the vertical speed
        // would fall far below -3.
        Tick(60 * 30);
        Assert.True(Mover.Grounded);
        Assert.InRange(Mover.VerticalVelocity, -3f, 0f);
        Assert.Equal(0f, Player.transform.position.y, 2);
    }

    [Fact]
    public void Jump_WhileDecoding_LeavingTheGroundSilencesTheFirstChannel()
    {
        Tick(40);
        // The decode sound is started by hand, so the null clip afterwards shows that leaving the
        // ground stops whatever plays there, not just a running loop.
        Sound.PlayOtherMusic(SoundName.decode, 1f);
        Inputs.jump = true;
        Tick(5);
        Assert.False(Mover.Grounded);
        Assert.Null(FootstepClip);
    }

    [Fact]
    public void Update_CannotMove_NeitherMovesNorFalls()
    {
        Mover.canMove = false;
        Player.transform.position = new Vector3(0f, 3f, 0f);
        Inputs.move = new Vector2(0f, 1f);
        Tick(30);
        // Exact equality is intended: with canMove off, neither the input nor gravity may shift
        // the player at all.
        Assert.Equal(new Vector3(0f, 3f, 0f), Player.transform.position);

        Mover.canMove = true;
        Tick(60);
        Assert.True(Player.transform.position.y < 0.5f);
    }
}

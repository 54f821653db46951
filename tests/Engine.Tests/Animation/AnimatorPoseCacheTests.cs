/*
 * Each animator test brings a rig to a pose that no longer changes, then alters one thing the
 * animator may have remembered: the bone, the avatar, the clip or the controller. The next ticks
 * must show the change. Held builds the controller and Rig the object tree, and most checks
 * compare rotations bit by bit through SameBits. The last two tests drive BoneRotationMemo
 * directly and compare it with a rotation computed afresh for every offset.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Animation;

/// <summary>The animator skips work whose result it already holds; these pin that the result never goes stale.</summary>
public class AnimatorPoseCacheTests : EngineFixture
{
    // A held clip: played once and then clamped at its end, so every later step reads the same pose.
    private static AnimatorController Held(out AnimationClip raise)
    {
        // Ends at 70 degrees and 0.2 units after 0.1 s, the values that the tests expect of a held
        // arm.
        raise = new AnimationClip("Raise", 0.1f, loop: false)
            .Curve("Arm", BoneProperty.RotationX, 0f, 0f, 0.1f, 70f)
            .Curve("Arm", BoneProperty.PositionY, 0f, 0f, 0.1f, 0.2f);
        var c = new AnimatorController("held").AddParameter("go", AnimatorControllerParameterType.Bool);
        c.AddState("Raise", raise);
        return c;
    }

    private (GameObject root, Animator animator, Transform arm) Rig(AnimatorController c)
    {
        var root = new GameObject("body");
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        var arm = Model(root, "model");
        // The avatar starts at the model, the arm's parent, so a second model under the same root
        // can replace it later.
        animator.avatar = new Avatar(arm.parent);
        return (root, animator, arm);
    }

    private static Transform Model(GameObject root, string name)
    {
        var model = new GameObject(name);
        model.transform.SetParent(root.transform);
        var arm = new GameObject("Arm");
        arm.transform.SetParent(model.transform);
        return arm.transform;
    }

    /// <summary>
    /// Comparing bits tells 0 from -0 and allows no rounding tolerance, so a remembered result must
    /// equal a fresh one exactly.
    /// </summary>
    private static void SameBits(Quaternion expected, Quaternion actual)
    {
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.x), BitConverter.SingleToInt32Bits(actual.x));
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.y), BitConverter.SingleToInt32Bits(actual.y));
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.z), BitConverter.SingleToInt32Bits(actual.z));
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.w), BitConverter.SingleToInt32Bits(actual.w));
    }

    [Fact]
    public void HeldPose_BoneMovedByOthers_IsPutBackNextStep()
    {
        var (_, _, arm) = Rig(Held(out _));
        Tick(20);
        var posed = arm.localRotation;
        var raised = arm.localPosition;

        // The clip's pose is the same as in the last step, so skipping the write on that ground
        // alone would leave the arm at these values.
        arm.localRotation = Quaternion.Euler(0f, 45f, 0f);
        arm.localPosition = Vector3.zero;
        Tick();

        SameBits(posed, arm.localRotation);
        Assert.Equal(raised, arm.localPosition);
    }

    [Fact]
    public void HeldPose_RigExchange_PosesTheNewModel()
    {
        var (root, animator, arm) = Rig(Held(out _));
        Tick(20);
        // The new arm is still at rest while the clip is already clamped, so the unchanged pose
        // has to be written again for the new bones.
        var otherArm = Model(root, "model2");
        animator.avatar = new Avatar(otherArm.parent);
        Tick();

        SameBits(arm.localRotation, otherArm.localRotation);
        Assert.InRange(otherArm.localEulerAngles.x, 69f, 71f);
    }

    [Fact]
    public void HeldPose_CurveAddedToThePlayingClip_ShowsOnTheBone()
    {
        var (_, _, arm) = Rig(Held(out var raise));
        Tick(20);
        // Both keys hold 30 degrees, so the expected angle does not depend on where in the clip
        // the animator stands.
        raise.Curve("Arm", BoneProperty.RotationZ, 0f, 30f, 0.1f, 30f);
        Tick();

        Assert.InRange(arm.localEulerAngles.z, 29f, 31f);
    }

    [Fact]
    public void TransitionAddedAfterBinding_IsTakenWhenItsConditionHolds()
    {
        var c = Held(out _);
        var (_, animator, _) = Rig(c);
        // These ticks let the animator run with a controller that has no transitions yet; the one
        // added below must still be noticed.
        Tick(3);
        var rest = c.AddState("Rest", new AnimationClip("Rest", 1f, loop: true).Curve("Arm", BoneProperty.RotationX, 0f, 0f, 1f, 0f));
        // Held adds only "Raise", so states[0] is the state now playing.
        c.states[0].AddTransition(rest, 0f).When(AnimatorConditionMode.If, "go");
        animator.SetBool("go", true);
        Tick();

        Assert.Equal("Rest", animator.CurrentStateName);
    }

    [Fact]
    public void ConditionAddedAfterBinding_HoldsTheTransitionBack()
    {
        // "block" starts true, so the IfNot condition added later fails until the test clears it.
        var c = Held(out _).AddParameter("block", AnimatorControllerParameterType.Bool, 1f);
        var rest = c.AddState("Rest", new AnimationClip("Rest", 1f, loop: true).Curve("Arm", BoneProperty.RotationX, 0f, 0f, 1f, 0f));
        var leave = c.states[0].AddTransition(rest, 0f).When(AnimatorConditionMode.If, "go");
        var (_, animator, _) = Rig(c);
        Tick(3);
        // Both conditions must hold: with go and block true the state stays "Raise", and clearing
        // block alone then releases it.
        leave.When(AnimatorConditionMode.IfNot, "block");
        animator.SetBool("go", true);
        Tick(3);
        Assert.Equal("Raise", animator.CurrentStateName);

        animator.SetBool("block", false);
        Tick();
        Assert.Equal("Rest", animator.CurrentStateName);
    }

    [Fact]
    public void CrossFadeIntoAHeldPose_EndsOnTheHeldPoseExactly()
    {
        var (_, animator, arm) = Rig(Held(out _));
        var c = animator.runtimeAnimatorController;
        // Lower holds -20 degrees throughout, far from the raised 70, so any remainder of the
        // blend would show in the final rotation.
        c.AddState("Lower", new AnimationClip("Lower", 0.1f, loop: false).Curve("Arm", BoneProperty.RotationX, 0f, -20f, 0.1f, -20f));
        Tick(20);
        var raised = arm.localRotation;
        animator.CrossFade("Lower", 0.2f);
        Tick(30);
        animator.CrossFade("Raise", 0.2f);
        // Runs past both the 0.2 s fade and the 0.1 s clip, so Raise is alone and clamped again
        // when compared.
        Tick(30);

        SameBits(raised, arm.localRotation);
    }

    /// <summary>
    /// Each row is three steps of three angles fed to one memo: the first row gives (10,0,0),
    /// (20,0,0) and (20,0,0) again.
    /// </summary>
    public static TheoryData<float[]> OffsetRuns => new()
    {
        // x, y, z per step: one axis moving, all moving, back to rest, signed zeros, a repeat.
        new[] { 10f, 0f, 0f, 20f, 0f, 0f, 20f, 0f, 0f },
        new[] { 5f, -30f, 12.5f, 6f, -31f, 13f, 0f, 0f, 0f },
        new[] { -0f, 0f, -0f, 0f, -0f, 0f, 90f, 180f, -90f },
        new[] { 0f, 0f, 45f, 0f, 33f, 45f, 1e-7f, 33f, 45f },
    };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RotationMemo_OverManyOffsets_GivesTheBitsOfAFreshEuler(bool restAtIdentity)
    {
        // Mostly one turned axis (the common pose), among sign-carrying zeros, half and whole turns and odd sizes.
        float[] special = { 0f, -0f, 180f, -180f, 360f, 90f, -90f, 720f, 1e-40f, -1e-30f, 1e6f, float.NaN };
        // The fixed seed repeats the same offsets on every run, so a failure can be reproduced.
        var random = new Random(11);
        var rest = restAtIdentity ? Quaternion.identity : Quaternion.Euler(12f, -40f, 75f);
        // One memo serves the whole loop, so each result is also tested against whatever the
        // previous offsets left in it.
        var memo = BoneRotationMemo.AtRest(rest);
        // About one angle in six comes from the special list; the others lie between -200 and 200
        // degrees.
        float Angle() => random.Next(6) == 0 ? special[random.Next(special.Length)] : (float)(random.NextDouble() * 400.0 - 200.0);
        for (int i = 0; i < 20000; i++)
        {
            var offset = Vector3.zero;
            // Values 0 to 2 turn that single axis and 3 turns all of them, so about three steps in
            // four move one axis only.
            int turned = random.Next(4);
            if (turned == 3) offset = new Vector3(Angle(), Angle(), Angle());
            else offset[turned] = Angle();
            // The expected value is the definition itself: rest times the offset's Euler rotation,
            // then normalised.
            SameBits((rest * Quaternion.Euler(offset.x, offset.y, offset.z)).Normalized(), memo.Rotation(offset));
        }
    }

    [Theory]
    [MemberData(nameof(OffsetRuns))]
    public void RotationMemo_GivesTheBitsOfAFreshEulerEveryStep(float[] offsets)
    {
        var rest = Quaternion.Euler(0f, 0f, 80f);
        var memo = BoneRotationMemo.AtRest(rest);
        for (int i = 0; i < offsets.Length; i += 3)
        {
            var offset = new Vector3(offsets[i], offsets[i + 1], offsets[i + 2]);
            SameBits((rest * Quaternion.Euler(offset.x, offset.y, offset.z)).Normalized(), memo.Rotation(offset));
        }
    }
}

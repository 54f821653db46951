using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Animation;

/// <summary>Clips are read from their packed keys into per-bone offset slots; these pin that reading to the curves' own.</summary>
public class ClipSamplingTests : EngineFixture
{
    public static TheoryData<float[]> Curves => new()
    {
        new[] { 0.5f, 3f },
        new[] { 0f, -1f, 1f, 4f },
        new[] { 0f, 0f, 0.25f, 80f, 0.5f, -0f, 0.75f, -80f, 1f, 0f },
        // Two keys at one time, and keys far apart in size.
        new[] { -1f, 1e-30f, 0.3f, 7f, 0.3f, -7f, 2f, 1e20f },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void PackedKeys_AtAnyTime_GiveTheCurvesBitsExactly(float[] pairs)
    {
        // Packed beside curves of other lengths, so every curve is read from an offset into the shared keys.
        var clip = new AnimationClip("c", 1f, loop: true)
            .Curve("a", BoneProperty.RotationX, 0f, 1f, 1f, 2f)
            .Curve("b", BoneProperty.PositionY, pairs)
            .Curve("c", BoneProperty.RotationZ, 0f, 5f, 0.5f, 6f, 1f, 5f);
        var keys = clip.Keys;
        var random = new Random(3);
        float[] special = { -2f, -1f, 0f, -0f, 0.25f, 0.3f, 0.5f, 1f, 2f, 3f, float.NaN, float.PositiveInfinity, float.NegativeInfinity };
        for (int k = 0; k < 4000; k++)
        {
            float time = k < special.Length ? special[k] : (float)(random.NextDouble() * 4.0 - 1.5);
            for (int curve = 0; curve < clip.curves.Count; curve++)
                Assert.Equal(BitConverter.SingleToInt32Bits(clip.curves[curve].curve.Evaluate(time)), BitConverter.SingleToInt32Bits(keys.Evaluate(curve, time)));
        }
    }

    [Fact]
    public void CurveOnAnUnknownProperty_LeavesEveryBoneAlone()
    {
        // Its slot would fall on the next bone's offsets.
        var clip = new AnimationClip("odd", 1f, loop: true)
            .Curve("First", (BoneProperty)6, 0f, 40f, 1f, 40f)
            .Curve("First", BoneProperty.RotationX, 0f, 0f, 1f, 0f)
            .Curve("Second", BoneProperty.RotationX, 0f, 0f, 1f, 0f);
        var c = new AnimatorController("odd");
        c.AddState("Odd", clip);
        var root = new GameObject("body");
        var model = new GameObject("model");
        model.transform.SetParent(root.transform);
        var first = new GameObject("First").transform;
        first.SetParent(model.transform);
        var second = new GameObject("Second").transform;
        second.SetParent(model.transform);
        second.localPosition = new Vector3(0f, 1f, 0f);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        animator.avatar = new Avatar(model.transform);
        Tick(10);

        Assert.Equal(Quaternion.identity, first.localRotation);
        Assert.Equal(Quaternion.identity, second.localRotation);
        Assert.Equal(new Vector3(0f, 1f, 0f), second.localPosition);
    }
}

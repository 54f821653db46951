/*
 * Runs two identical walkers side by side, one always animated and one in CullUpdateTransforms, so
 * that the first serves as the reference for the second. While nothing is drawn, the culled leg
 * must stay at rest although its clip events still fire. Once RenderWorld is marked as drawn, a
 * single tick must bring the leg to the reference pose.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Animation;

/// <summary>A rig whose bones only the pictures show is not posed while nothing draws, and loses nothing by it.</summary>
public class AnimatorCullingTests : EngineFixture
{
    private sealed class Steps : MonoBehaviour
    {
        /// <summary>
        /// Raised through the clip event named "Footstep", so the method name below must match that
        /// string.
        /// </summary>
        public int Count;
        private void Footstep() => Count++;
    }

    private static AnimatorController Walking()
    {
        var walk = new AnimationClip("Walk", 0.5f, loop: true)
            .Curve("Leg", BoneProperty.RotationX, 0f, -30f, 0.25f, 30f, 0.5f, -30f)
            .Curve("Leg", BoneProperty.PositionY, 0f, 0f, 0.25f, 0.05f, 0.5f, 0f)
            .Event(0.25f, "Footstep");
        var c = new AnimatorController("walker");
        c.AddState("Walk", walk);
        return c;
    }

    private static (Transform leg, Steps steps) Walker(string name, AnimatorCullingMode mode)
    {
        var root = new GameObject(name);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Walking();
        animator.cullingMode = mode;
        var model = new GameObject("model");
        model.transform.SetParent(root.transform);
        var leg = new GameObject("Leg");
        leg.transform.SetParent(model.transform);
        // The avatar is built from the model after the leg is parented to it, so the curve name
        // "Leg" has a bone to drive.
        animator.avatar = new Avatar(model.transform);
        return (leg.transform, root.AddComponent<Steps>());
    }

    [Fact]
    public void CullUpdateTransforms_NotDrawn_BonesRestEventsFire_ThenDrawnPosedAsAlways()
    {
        var (always, alwaysSteps) = Walker("always", AnimatorCullingMode.AlwaysAnimate);
        var (culled, culledSteps) = Walker("culled", AnimatorCullingMode.CullUpdateTransforms);

        Tick(40);

        Assert.Equal(Quaternion.identity, culled.localRotation);
        Assert.Equal(Vector3.zero, culled.localPosition);
        Assert.NotEqual(Quaternion.identity, always.localRotation);
        // Without this check the next comparison could pass with both counters at zero.
        Assert.True(alwaysSteps.Count > 0);
        Assert.Equal(alwaysSteps.Count, culledSteps.Count);

        // The clip time must have kept running while culled, or the two legs would differ here.
        RenderWorld.Of(Engine).Drawn = true;
        Tick();

        Assert.Equal(always.localRotation, culled.localRotation);
        Assert.Equal(always.localPosition, culled.localPosition);
    }
}

/*
 * Builds the character models by index and checks the skeleton, the skinning, the animation on top
 * of them, the hunters' weapons and the body's materials. Positions are taken from the skinned
 * mesh, posed through BakePose or at rest, and compared with the bones. Most measurements need a
 * rest value, which must be read before the host ticks, because ticking moves the bones. Small
 * helpers find the body, a bone or the vertices that follow it.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.animation;
using SchoolEscape.Game.content.models;
using Xunit;

namespace SchoolEscape.Game.Tests.content;

public class CharacterRigTests : IDisposable
{
    private readonly GameEngine _engine = new(seed: 1);
    private readonly HeadlessHost _host;

    public CharacterRigTests()
    {
        _engine.Log.EchoToConsole = false;
        _host = new HeadlessHost(_engine);
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Runs over survivors and hunters alike; the hunters, 4 to 6, are also listed on their own for
    /// the weapon test.
    /// </summary>
    public static TheoryData<int> Characters() => new() { 0, 1, 2, 3, 4, 5, 6 };

    public static TheoryData<int> Hunters() => new() { 4, 5, 6 };

    /// <summary>
    /// The body has to be child 0 of the model, and the helpers below rely on it.
    /// </summary>
    private static SkinnedMeshRenderer Body(GameObject model) => model.transform.GetChild(0).GetComponent<SkinnedMeshRenderer>();

    /// <summary>
    /// Searches the renderer's own bone list, not the hierarchy, so a bone the skin does not use is
    /// not found and gives null.
    /// </summary>
    private static Transform Bone(GameObject model, string name) => Array.Find(Body(model).bones, b => b.name == name);

    private Animator Animate(GameObject model, AnimatorController controller)
    {
        var animator = model.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.avatar = new Avatar(model.transform);
        return animator;
    }

    /// <summary>The average posed position of the vertices that follow one bone, in model space.</summary>
    private static Vector3 CentreOf(GameObject model, string bone)
    {
        // BakePose fills positions and normals; the normals go into a throwaway array. A vertex
        // belongs to the bone whose place in body.bones equals its entry in mesh.boneIndices. At
        // least one vertex must follow the bone, or the sum is divided by zero.
        var body = Body(model);
        var mesh = body.sharedMesh;
        var v = new Vector3[mesh.vertexCount];
        body.BakePose(v, new Vector3[mesh.vertexCount]);
        int index = Array.IndexOf(body.bones, Bone(model, bone));
        var sum = Vector3.zero;
        int count = 0;
        for (int i = 0; i < v.Length; i++)
        {
            if (mesh.boneIndices[i] != index) continue;
            sum += v[i];
            count++;
        }
        return sum / count;
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void Build_BoneHierarchy_HasTheJointsWhereABodyHasThem(int index)
    {
        var model = CharacterModels.Build(index);
        var root = model.transform;
        Transform hips = Bone(model, HumanoidBones.Hips), spine = Bone(model, HumanoidBones.Spine), head = Bone(model, HumanoidBones.Head);
        Transform armL = Bone(model, HumanoidBones.ArmL), armR = Bone(model, HumanoidBones.ArmR);
        Transform legL = Bone(model, HumanoidBones.LegL), legR = Bone(model, HumanoidBones.LegR);

        Assert.Same(root, hips.parent);
        Assert.Same(hips, spine.parent);
        Assert.Same(spine, head.parent);
        Assert.Same(spine, armL.parent);
        Assert.Same(spine, armR.parent);
        Assert.Same(hips, legL.parent);
        Assert.Same(hips, legR.parent);
        Assert.Same(hips, Body(model).rootBone);
        // Heights are in metres above the ground the model stands on.
        Assert.InRange(hips.position.y, 0.6f, 0.95f);
        Assert.True(head.position.y > armR.position.y - 0.1f && armR.position.y > hips.position.y + 0.3f);
        Assert.True(legL.position.y < hips.position.y);
        // The model faces +Z, so its right side is +X.
        Assert.True(armR.position.x > 0.15f && armL.position.x < -0.15f);
        Assert.True(legR.position.x > 0.05f && legL.position.x < -0.05f);
        // The head's joint sits at its lower end, so the middle of its vertices must lie above the
        // joint.
        Assert.InRange(CentreOf(model, HumanoidBones.Head).y, head.position.y, 2f);
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void Build_Body_EveryVertexFollowsAValidBoneAndRestsWhereItWasBuilt(int index)
    {
        var model = CharacterModels.Build(index);
        var body = Body(model);
        var mesh = body.sharedMesh;

        Assert.Equal(1, body.materialCount);
        Assert.True(body.IsSkinned);
        Assert.Equal(mesh.vertexCount, mesh.boneIndices.Length);
        // An index outside the bone list would leave a vertex with nothing to follow.
        Assert.All(mesh.boneIndices, b => Assert.InRange(b, 0, body.bones.Length - 1));
        var v = new Vector3[mesh.vertexCount];
        body.BakePose(v, new Vector3[mesh.vertexCount]);
        float worst = 0f;
        // With no animation applied, posing must give back the mesh as built. The largest shift of
        // a vertex is kept, and a tenth of a millimetre is allowed for rounding.
        for (int i = 0; i < v.Length; i++) worst = MathF.Max(worst, Vector3.Distance(mesh.vertices[i], v[i]));
        Assert.True(worst < 1e-4f, "the rest pose moves a vertex by " + worst);
        // Each shoe stands on the ground and follows its leg.
        Assert.InRange(LowestOf(body, HumanoidBones.LegL), -0.01f, 0.02f);
        Assert.InRange(LowestOf(body, HumanoidBones.LegR), -0.01f, 0.02f);
    }

    /// <summary>
    /// Reads the mesh as built, not posed. If no vertex follows the bone, the result stays at
    /// float.MaxValue and the range check fails.
    /// </summary>
    private static float LowestOf(SkinnedMeshRenderer body, string bone)
    {
        var mesh = body.sharedMesh;
        int index = Array.FindIndex(body.bones, b => b.name == bone);
        float lowest = float.MaxValue;
        for (int i = 0; i < mesh.vertexCount; i++)
            if (mesh.boneIndices[i] == index) lowest = MathF.Min(lowest, mesh.vertices[i].y);
        return lowest;
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void Walk_ASecondIn_SwingsTheLegsAndArmsOfTheBuiltModel(int index)
    {
        var model = CharacterModels.Build(index);
        var animator = Animate(model, CharacterControllers.Player());
        // Both rest values are taken before the first tick, as the walk overwrites the pose.
        var restFoot = CentreOf(model, HumanoidBones.LegL);
        var armRest = Bone(model, HumanoidBones.ArmR).localRotation;
        animator.SetFloat("Speed", 2f);

        _host.Tick(60);

        var legL = Bone(model, HumanoidBones.LegL);
        // The leg is measured against no rotation at all, but the arm below against its own saved
        // rest, which need not be zero.
        Assert.True(Quaternion.Angle(Quaternion.identity, legL.localRotation) > 10f);
        Assert.True(Vector3.Distance(restFoot, CentreOf(model, HumanoidBones.LegL)) > 0.05f);
        Assert.True(Quaternion.Angle(armRest, Bone(model, HumanoidBones.ArmR).localRotation) > 5f);
    }

    [Fact]
    public void FreeFall_ArmsRiseOutwards_NotAcrossTheBody()
    {
        var model = CharacterModels.Build(0);
        var restL = CentreOf(model, HumanoidBones.ArmL);
        var restR = CentreOf(model, HumanoidBones.ArmR);
        // A controller with this one state has nothing to blend with or leave for, so the pose
        // comes from the fall clip alone.
        var controller = new AnimatorController("fall");
        controller.AddState("InAir", CharacterClips.FreeFall());
        Animate(model, controller);

        _host.Tick(10);

        var l = CentreOf(model, HumanoidBones.ArmL);
        var r = CentreOf(model, HumanoidBones.ArmR);
        // The left side is -X, so outwards means a smaller x for the left arm and a larger one for
        // the right. An arm swung across the body would fail on x even if it rose.
        Assert.True(l.x < restL.x - 0.1f && l.y > restL.y + 0.1f, "left arm at " + l);
        Assert.True(r.x > restR.x + 0.1f && r.y > restR.y + 0.1f, "right arm at " + r);
    }

    [Theory]
    [MemberData(nameof(Hunters))]
    public void Hunter_WeaponInTheRightHand_WithAttackPointsAlongIt(int index)
    {
        var model = CharacterModels.Build(index);
        var body = Body(model);
        var armR = Bone(model, HumanoidBones.ArmR);
        var points = CharacterModels.AttackPoints(model);

        Assert.Equal(3, points.Length);
        var mesh = body.sharedMesh;
        int arm = Array.IndexOf(body.bones, armR);
        float previous = 0f;
        foreach (var p in points)
        {
            // Being a child of the arm bone is what makes a point move with the swing.
            Assert.Same(armR, p.parent);
            // Each point lies on the weapon: near an edge of a triangle that follows the right arm, farther out than the last.
            float nearest = NearestEdge(mesh, arm, p.position);
            Assert.True(nearest < 0.08f, p.name + " is " + nearest + " m from the weapon");
            float reach = Vector3.Distance(armR.position, p.position);
            // Starting from 0, each reach must exceed the one before, which fixes the order of the
            // points from the hand outwards.
            Assert.True(reach > previous);
            previous = reach;
        }
        // After the loop, previous holds the reach of the last point, which must exceed 0.56 + 0.4
        // = 0.96 m.
        Assert.True(previous > ArmReach + 0.4f, "the weapon reaches only " + previous + " m from the shoulder");
    }

    private const float ArmReach = 0.56f;

    /// <summary>
    /// Compares a world position with vertices in mesh space, which works only while the model
    /// stands unmoved at the origin in its rest pose.
    /// </summary>
    private static float NearestEdge(Mesh mesh, int bone, Vector3 point)
    {
        float nearest = float.MaxValue;
        var t = mesh.triangles;
        var v = mesh.vertices;
        for (int i = 0; i < t.Length; i += 3)
        {
            // Only the first corner is looked at, so a triangle counts as following one bone as a
            // whole.
            if (mesh.boneIndices[t[i]] != bone) continue;
            // The remainder closes the triangle: for k = 2 the edge runs from corner 2 back to
            // corner 0.
            for (int k = 0; k < 3; k++)
                nearest = MathF.Min(nearest, SegmentDistance(v[t[i + k]], v[t[i + (k + 1) % 3]], point));
        }
        return nearest;
    }

    private static float SegmentDistance(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        // The share of the way from a to b at which p lies nearest, held within the segment. For a
        // = (0,0,0), b = (2,0,0) and p = (3,1,0) it is 6 / 4 = 1.5, cut to 1, so the distance is
        // taken from b, about 1.41. The small floor keeps an edge of no length from dividing by
        // zero; the distance is then that to a.
        float along = Mathf.Clamp01(Vector3.Dot(p - a, ab) / MathF.Max(1e-8f, Vector3.Dot(ab, ab)));
        return Vector3.Distance(a + ab * along, p);
    }

    [Fact]
    public void Hunter_SwingOverhead_CarriesTheAttackPointsWithTheArm()
    {
        var model = CharacterModels.Build(6);
        // The last of the three points is the one farthest from the shoulder, so it shows the
        // swing most clearly.
        var tip = CharacterModels.AttackPoints(model)[2];
        var rest = tip.position;
        var animator = Animate(model, CharacterControllers.Hunter());
        animator.Play("Attack");

        // 21 ticks, 0.35 s, stop the swing while the weapon is raised.
        _host.Tick(21);

        Assert.True(tip.position.y > rest.y + 1f, "tip at " + tip.position + " from " + rest);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Survivor_HasNoAttackPoints(int index) => Assert.Empty(CharacterModels.AttackPoints(CharacterModels.Build(index)));

    [Fact]
    public void Invisible_FadesEveryMaterialOfChild0_AndASkinReplacesTheWholeBody()
    {
        var shown = CharacterModels.Build(5);
        var other = CharacterModels.Build(5);
        var body = Body(shown);
        var skin = new Material("Skin_1") { color = new Color(0.4f, 0.2f, 0.6f) };

        // The skin goes on first, so the fade below has to work on the skin and not on the
        // material the model was built with.
        body.material = skin;
        foreach (var m in body.materials) m.SetFloat("_AlphaScale", 0.3f);

        for (int i = 0; i < body.materialCount; i++)
        {
            Assert.Equal(0.3f, body.GetSharedMaterial(i).GetFloat("_AlphaScale"));
            Assert.True(body.GetSharedMaterial(i).IsTransparent);
        }
        Assert.Equal(skin.color, body.GetSharedMaterial(0).color);
        // The fade must stay with this renderer: neither the skin that was handed in nor a second
        // model of the same index may change.
        Assert.Equal(1f, skin.GetFloat("_AlphaScale"));
        Assert.Equal(1f, Body(other).GetSharedMaterial(0).GetFloat("_AlphaScale"));
    }

    [Fact]
    public void Animating_HeadlessWithThePoseBaked_AllocatesNothingPerFrame()
    {
        var model = CharacterModels.Build(4);
        var animator = Animate(model, CharacterControllers.Player());
        animator.SetFloat("Speed", 4f);
        var body = Body(model);
        // The buffers are made once, outside the measured part, so that they do not count.
        var v = new Vector3[body.sharedMesh.vertexCount];
        var n = new Vector3[v.Length];
        // Half a second of ticks and one bake come first, so that work done only on first use is
        // not measured.
        _host.Tick(30);
        body.BakePose(v, n);

        long allocated = AllocationMeter.SteadyBytes(() =>
        {
            _host.Tick();
            body.BakePose(v, n);
        }, 120);

        // 1024 bytes over 120 frames is under 9 a frame, less than the smallest object takes, so
        // even one allocation per frame fails.
        Assert.True(allocated < 1024, allocated + " bytes in 120 frames");
    }
}

/*
 * Checks that a skinned mesh follows its bones and that the result is expressed in the renderer's
 * own space. TwoBoneModel builds a leg in its rest pose and records the bind poses; the tests then
 * move bones or the root and let BakePose fill arrays they supply. AssertNear compares the results
 * within a small tolerance. Further tests cover mismatched bones, copies of the model and refused
 * bone indices.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Rendering;

public class SkinningTests : EngineFixture
{
    /// <summary>A model root with its body renderer on child 0 and a two-bone chain: a hip at 1 m and a knee 0.5 m below it.</summary>
    private static (GameObject root, SkinnedMeshRenderer body, Transform hip, Transform knee) TwoBoneModel()
    {
        var root = new GameObject("model");
        var bodyObject = new GameObject("Body");
        // Attached before the hip, so the body is child 0 and the hip child 1; the copy test
        // relies on this order.
        bodyObject.transform.SetParent(root.transform, false);
        var hip = new GameObject("Hip").transform;
        hip.SetParent(root.transform, false);
        hip.localPosition = new Vector3(0f, 1f, 0f);
        var knee = new GameObject("Knee").transform;
        knee.SetParent(hip, false);
        knee.localPosition = new Vector3(0f, -0.5f, 0f);
        var mesh = new Mesh("leg")
        {
            vertices = new[] { new Vector3(0f, 0.8f, 0f), new Vector3(0f, 0.3f, 0f), new Vector3(0f, 0f, 0.1f) },
        };
        mesh.normals = new[] { Vector3.forward, Vector3.forward, Vector3.forward };
        mesh.triangles = new[] { 0, 1, 2 };
        // One bone per vertex: the first belongs to the hip (bone 0), the other two to the knee
        // (bone 1). The numbers index body.bones and mesh.bindposes alike.
        mesh.boneIndices = new[] { 0, 1, 1 };
        var body = bodyObject.AddComponent<SkinnedMeshRenderer>();
        body.sharedMesh = mesh;
        body.bones = new[] { hip, knee };
        body.rootBone = hip;
        // Must run while the bones are still at rest, and in the same order as body.bones. A pose
        // taken after a bone had moved would make that posture the undeformed one.
        mesh.bindposes = new[] { Skinning.BindPose(hip, bodyObject.transform), Skinning.BindPose(knee, bodyObject.transform) };
        return (root, body, hip, knee);
    }

    /// <summary>
    /// Allows a ten-thousandth of a unit for rounding in the chained rotations, and prints both
    /// vectors on failure.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, "expected " + expected + ", got " + actual);
    }

    [Fact]
    public void BakePose_AtRest_GivesTheMeshAsBuilt()
    {
        var (_, body, _, _) = TwoBoneModel();
        var v = new Vector3[3];
        var n = new Vector3[3];

        Assert.True(body.BakePose(v, n));

        for (int i = 0; i < 3; i++) AssertNear(body.sharedMesh.vertices[i], v[i]);
        AssertNear(Vector3.forward, n[0]);
    }

    [Fact]
    public void BakePose_RotatedBone_CarriesItsVerticesAndTheChildBonesVertices()
    {
        var (_, body, hip, _) = TwoBoneModel();
        var v = new Vector3[3];
        var n = new Vector3[3];
        // Swing the leg forward a quarter turn about the hip: down becomes forward.
        hip.localRotation = Quaternion.Euler(-90f, 0f, 0f);

        body.BakePose(v, n);

        // The turn about the hip at height 1 sends down to forward and forward to up. The first
        // vertex, 0.2 below the hip, lands 0.2 in front of it; the third, offset (0, -1, 0.1),
        // becomes (0, 0.1, 1), hence height 1.1.
        AssertNear(new Vector3(0f, 1f, 0.2f), v[0]);
        AssertNear(new Vector3(0f, 1f, 0.7f), v[1]);
        AssertNear(new Vector3(0f, 1.1f, 1f), v[2]);
        AssertNear(Vector3.up, n[0].normalized);
    }

    [Fact]
    public void BakePose_WholeModelMovedAndTurned_StaysInTheRenderersSpace()
    {
        var (root, body, _, knee) = TwoBoneModel();
        var v = new Vector3[3];
        var n = new Vector3[3];
        // Body and bones all hang under the root, so this move must cancel out of the baked
        // result; only the knee's own turn may show.
        root.transform.position = new Vector3(5f, 2f, -3f);
        root.transform.rotation = Quaternion.Euler(0f, 70f, 0f);
        knee.localRotation = Quaternion.Euler(0f, 0f, 90f);

        body.BakePose(v, n);

        // This vertex follows the hip, the knee's parent, so turning the knee leaves it in place.
        AssertNear(body.sharedMesh.vertices[0], v[0]);
        // The knee turns a quarter about its local Z: the shin's (0, -0.2) below the knee becomes (0.2, 0).
        AssertNear(new Vector3(0.2f, 0.5f, 0f), v[1]);
    }

    [Fact]
    public void BakePose_BonesNotMatchingTheBindPoses_DrawsTheBindPose()
    {
        var (_, body, hip, _) = TwoBoneModel();
        // One bone against two bind poses: the renderer no longer counts as skinned, and BakePose
        // reports false.
        body.bones = new[] { hip };

        Assert.False(body.IsSkinned);
        Assert.False(body.BakePose(new Vector3[3], new Vector3[3]));
    }

    [Fact]
    public void Instantiate_Copy_FollowsItsOwnBones()
    {
        var (root, _, _, _) = TwoBoneModel();
        var copy = EngineObject.Instantiate(root);
        var body = copy.transform.GetChild(0).GetComponent<SkinnedMeshRenderer>();

        // The bone references must be redirected to the copied hierarchy; otherwise the copy would
        // be posed by the original's bones.
        Assert.Same(copy.transform.GetChild(1), body.bones[0]);
        Assert.Same(body.bones[0], body.rootBone);
        Assert.True(body.bones[1].IsChildOf(copy.transform));
    }

    /// <summary>
    /// The mesh has no vertices or bones assigned, so the refusal has to come from the sign of the
    /// index alone.
    /// </summary>
    [Fact]
    public void BoneIndices_Negative_AreRefused() =>
        Assert.Throws<ArgumentException>(() => new Mesh { boneIndices = new[] { 0, -1 } });
}

using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace SchoolEscape.Engine.Rendering;

/// <summary>
/// A character's body renderer; it holds its mesh itself. With bones matching the mesh's bind poses it draws
/// the mesh as the bones pose it now (rigid skinning: each vertex follows one bone), otherwise in the bind pose.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public Mesh sharedMesh;

    /// <summary>The transforms the mesh's bone indices refer to, in bind-pose order.</summary>
    public Transform[] bones = Array.Empty<Transform>();

    /// <summary>The top of the bone hierarchy.</summary>
    public Transform rootBone;

    [NonSerialized] private Matrix4x4[] _skin = Array.Empty<Matrix4x4>();

    public override Mesh DrawnMesh => sharedMesh ?? base.DrawnMesh;

    /// <summary>True when the mesh follows the bones rather than drawing in its bind pose.</summary>
    public bool IsSkinned
    {
        get
        {
            var m = sharedMesh;
            if (m is null || bones is null || bones.Length == 0) return false;
            return m.bindposes.Length == bones.Length && m.boneIndices.Length == m.vertexCount && m.MaxBoneIndex < bones.Length;
        }
    }

    /// <summary>
    /// Writes the mesh as the bones pose it now, in this renderer's local space, into buffers of at least the
    /// mesh's vertex count. Returns false (and writes nothing) when the renderer is not skinned.
    /// </summary>
    public bool BakePose(Vector3[] vertices, Vector3[] normals)
    {
        if (!IsSkinned) return false;
        if (_skin.Length != bones.Length) _skin = new Matrix4x4[bones.Length];
        Matrix4x4.Invert(Skinning.LocalToWorld(transform), out var worldToLocal);
        var bindposes = sharedMesh.bindposes;
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            _skin[i] = bone is null ? Matrix4x4.Identity : bindposes[i] * Skinning.LocalToWorld(bone) * worldToLocal;
        }
        Skinning.Apply(sharedMesh, _skin, vertices, normals);
        return true;
    }
}

using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using Matrix4x4 = System.Numerics.Matrix4x4;
using NVector3 = System.Numerics.Vector3;

namespace SchoolEscape.Engine.Rendering;

/// <summary>Rigid skinning maths; matrices are row-vector style (a point times the matrix), as System.Numerics builds them.</summary>
public static class Skinning
{
    /// <summary>The transform's local-to-world matrix.</summary>
    public static Matrix4x4 LocalToWorld(Transform t)
    {
        var r = t.rotation;
        var s = t.lossyScale;
        var p = t.position;
        return Matrix4x4.CreateScale(s.x, s.y, s.z)
               * Matrix4x4.CreateFromQuaternion(new System.Numerics.Quaternion(r.x, r.y, r.z, r.w))
               * Matrix4x4.CreateTranslation(p.x, p.y, p.z);
    }

    /// <summary>The bind pose of a bone: from the mesh's space (the renderer's) into the bone's, as they stand now.</summary>
    public static Matrix4x4 BindPose(Transform bone, Transform meshSpace)
    {
        Matrix4x4.Invert(LocalToWorld(bone), out var worldToBone);
        return LocalToWorld(meshSpace) * worldToBone;
    }

    /// <summary>Moves every vertex and normal of the mesh by the matrix of its bone, into the given buffers.</summary>
    public static void Apply(Mesh mesh, Matrix4x4[] skin, Vector3[] vertices, Vector3[] normals)
    {
        var v = mesh.vertices;
        var n = mesh.normals;
        var bone = mesh.boneIndices;
        for (int i = 0; i < v.Length; i++)
        {
            ref readonly var m = ref skin[bone[i]];
            var p = NVector3.Transform(new NVector3(v[i].x, v[i].y, v[i].z), m);
            vertices[i] = new Vector3(p.X, p.Y, p.Z);
            if (i >= n.Length) continue;
            var d = NVector3.TransformNormal(new NVector3(n[i].x, n[i].y, n[i].z), m);
            normals[i] = new Vector3(d.X, d.Y, d.Z);
        }
    }
}

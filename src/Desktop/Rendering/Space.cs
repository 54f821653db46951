using System.Numerics;
using SchoolEscape.Engine.Scene;
using EVector3 = SchoolEscape.Engine.Mathematics.Vector3;

namespace SchoolEscape.Desktop.Rendering;

/// <summary>
/// From the engine's left-handed space (Z forward) to OpenGL's right-handed one: every position and matrix is
/// mirrored in Z. Matrices are built row-vector style and transposed into Raylib's layout at the end.
/// </summary>
internal static class Space
{
    private static readonly Matrix4x4 _mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(EVector3 p) => new(p.x, p.y, -p.z);

    /// <summary>The object's engine-space local-to-world matrix (row vectors).</summary>
    public static Matrix4x4 LocalToWorld(Transform t)
    {
        var r = t.localRotation;
        var s = t.localScale;
        var p = t.localPosition;
        var local = Matrix4x4.CreateScale(s.x, s.y, s.z)
                    * Matrix4x4.CreateFromQuaternion(new System.Numerics.Quaternion(r.x, r.y, r.z, r.w))
                    * Matrix4x4.CreateTranslation(p.x, p.y, p.z);
        var parent = t.parent;
        return parent is null ? local : local * LocalToWorld(parent);
    }

    /// <summary>The largest stretch along any axis of an engine-space world matrix.</summary>
    public static float Scale(Matrix4x4 world) =>
        MathF.Sqrt(MathF.Max(Row(world.M11, world.M12, world.M13), MathF.Max(Row(world.M21, world.M22, world.M23), Row(world.M31, world.M32, world.M33))));

    private static float Row(float a, float b, float c) => a * a + b * b + c * c;

    /// <summary>A model matrix for Raylib: engine vertices in, mirrored world positions out.</summary>
    public static Matrix4x4 ToRaylibModel(Matrix4x4 engineWorld) => Matrix4x4.Transpose(engineWorld * _mirror);

    /// <summary>OpenGL perspective projection in Raylib's layout.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), 2f * far * near / (near - far),
            0f, 0f, -1f, 0f);
    }
}

/*
 * Culls by bounding sphere in the camera's own space. Of copies the camera's pose and lens once,
 * and MayShow tests each mesh against that copy, so a camera that moves needs a new volume. The
 * test is cautious: a sphere just outside a corner of the pyramid can still pass.
 */
using System.Numerics;
using SchoolEscape.Engine.Rendering;
using EQuaternion = SchoolEscape.Engine.Mathematics.Quaternion;
using EVector3 = SchoolEscape.Engine.Mathematics.Vector3;

namespace SchoolEscape.Desktop.Rendering;

/// <summary>A camera's view pyramid in engine space, for skipping meshes whose bounding sphere lies wholly outside it.</summary>
internal struct ViewVolume
{
    private EVector3 _eye;
    private EQuaternion _inverse;
    private float _tanX, _tanY, _slackX, _slackY, _near, _far;

    public static ViewVolume Of(Camera camera, float aspect)
    {
        var t = camera.transform;
        float tanY = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        float tanX = tanY * aspect;
        return new ViewVolume
        {
            _eye = t.position,
            _inverse = EQuaternion.Inverse(t.rotation),
            _tanX = tanX,
            _tanY = tanY,
            _slackX = MathF.Sqrt(1f + tanX * tanX),
            _slackY = MathF.Sqrt(1f + tanY * tanY),
            _near = camera.nearClipPlane,
            _far = camera.farClipPlane,
        };
    }

    /// <summary>Whether the mesh's bounds, placed by the engine-space world matrix, may show.</summary>
    public readonly bool MayShow(Engine.Mathematics.Bounds local, Matrix4x4 world)
    {
        var c = Vector3.Transform(new Vector3(local.center.x, local.center.y, local.center.z), world);
        float r = local.extents.magnitude * Space.Scale(world);
        var p = _inverse * (new EVector3(c.X, c.Y, c.Z) - _eye);
        if (p.z < _near - r || p.z > _far + r) return false;
        // A side plane leans, so the radius is lengthened by sqrt(1 + tan²) to measure it along x
        // or y. At 90 degrees a sphere of radius 1 at depth 10 passes up to |y| = 11.41.
        return MathF.Abs(p.x) <= p.z * _tanX + r * _slackX && MathF.Abs(p.y) <= p.z * _tanY + r * _slackY;
    }
}

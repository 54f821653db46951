using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.scenes;

/// <summary>A camera placement: where it stands and its yaw and pitch in degrees (pitch down is positive).</summary>
public readonly record struct FreeCameraView(Vector3 Position, float Yaw, float Pitch)
{
    /// <summary>The view from a point towards a target.</summary>
    public static FreeCameraView Looking(Vector3 from, Vector3 at)
    {
        var d = at - from;
        float flat = MathF.Sqrt(d.x * d.x + d.z * d.z);
        return new FreeCameraView(from, MathF.Atan2(d.x, d.z) * Mathf.Rad2Deg, MathF.Atan2(-d.y, flat) * Mathf.Rad2Deg);
    }

    public static void Apply(Transform t, FreeCameraView view)
    {
        t.position = view.Position;
        t.rotation = Quaternion.Euler(view.Pitch, view.Yaw, 0f);
    }
}

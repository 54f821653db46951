using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;

namespace SchoolEscape.Engine.Rendering;

public sealed partial class ThirdPersonFollow
{
    /// <summary>Moves the rig for one frame of <paramref name="dt"/> seconds.</summary>
    internal void Place(float dt)
    {
        if (target == null) return;
        if (!ReferenceEquals(target, _placedFor)) _placed = false;
        _placedFor = target;
        var rotation = target.rotation;
        var goal = target.position;
        if (!_placed) _point = goal;
        else
        {
            float h = _horizontalBlend.Of(horizontalDamping, dt), v = _verticalBlend.Of(verticalDamping, dt);
            _point = new Vector3(_point.x + (goal.x - _point.x) * h, _point.y + (goal.y - _point.y) * v, _point.z + (goal.z - _point.z) * h);
        }

        var back = rotation * new Vector3(shoulderOffset.x, shoulderOffset.y, shoulderOffset.z - MathF.Max(0f, distance));
        float length = back.magnitude;
        var direction = length > 1e-5f ? back / length : Vector3.zero;
        float clear = length > 1e-5f ? OutOfWalls(_point, direction, ClearDistance(_point, direction, length)) : 0f;
        _currentDistance = clear < _currentDistance || !_placed ? clear : _currentDistance + (clear - _currentDistance) * _pullOutBlend.Of(pullOutDamping, dt);
        _placed = true;

        transform.SetPositionAndRotation(_point + direction * _currentDistance + additiveOffset, rotation);
    }

    /// <summary>How far the camera's sphere can travel from the point along the direction before it touches a wall.</summary>
    private float ClearDistance(Vector3 from, Vector3 direction, float length)
    {
        float clear = length;
        // The sweep reports walls the sphere already touches at distance 0; those beside the path are not in the
        // way, and one behind it is still caught by the ray.
        int count = Physics.Physics.SphereCastNonAlloc(from, cameraRadius, direction, _hits, length, collisionMask, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < count; i++)
        {
            if (_hits[i].distance <= 0f) continue;
            clear = MathF.Min(clear, _hits[i].distance);
            break;
        }
        if (Physics.Physics.Raycast(from, direction, out var hit, length, collisionMask, QueryTriggerInteraction.Ignore))
            clear = MathF.Min(clear, MathF.Max(0f, hit.distance - cameraRadius));
        for (int i = 0; i < count; i++) _hits[i] = default;
        return clear;
    }

    /// <summary>
    /// A wall running alongside the line of view touches the camera's sphere all the way, so the sweep, which skips
    /// what it starts in, lets it through: the camera then moves in until a smaller sphere around it, enough for the
    /// near plane, is clear.
    /// </summary>
    private float OutOfWalls(Vector3 from, Vector3 direction, float clear)
    {
        float radius = cameraRadius * NearSphereShare;
        while (clear > 0f && Physics.Physics.CheckSphere(from + direction * clear, radius, collisionMask, QueryTriggerInteraction.Ignore))
            clear = MathF.Max(0f, clear - WallStep);
        return clear;
    }

    /// <summary>Share of <see cref="cameraRadius"/> that must stay clear of walls around the camera itself.</summary>
    public const float NearSphereShare = 0.6f;

    private const float WallStep = 0.1f;

    /// <summary>
    /// The share of the remaining gap closed in dt for a time constant, 1 when there is no damping; kept while the frame
    /// length and the damping stay the same, as they do frame after frame.
    /// </summary>
    private struct Blend
    {
        private float _damping, _dt, _share;
        private bool _held;

        public float Of(float damping, float dt)
        {
            if (_held && damping == _damping && dt == _dt) return _share;
            _share = damping <= 0f ? 1f : 1f - MathF.Exp(-MathF.Max(0f, dt) / damping);
            _damping = damping;
            _dt = dt;
            _held = true;
            return _share;
        }
    }
}

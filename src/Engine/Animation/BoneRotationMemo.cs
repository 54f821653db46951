using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Animation;

/// <summary>
/// The last rotation a bone was posed at, from its rest rotation and Euler offset: an offset that did not change
/// costs no trigonometry, and an axis that did not change keeps its own turn.
/// </summary>
internal struct BoneRotationMemo
{
    private Quaternion _rest;
    private bool _restIsIdentity;
    private float _x, _y, _z;
    // The sine and cosine of each axis's half angle: an axis turn is rebuilt from them bit for bit.
    private float _sinX, _cosX, _sinY, _cosY, _sinZ, _cosZ;
    private Quaternion _rotation;

    /// <summary>A memo for a bone at rest, holding the pose of a zero offset.</summary>
    public static BoneRotationMemo AtRest(Quaternion rest)
    {
        var m = new BoneRotationMemo
        {
            _rest = rest,
            _restIsIdentity = Same(rest.x, 0f) && Same(rest.y, 0f) && Same(rest.z, 0f) && Same(rest.w, 1f),
        };
        (m._sinX, m._cosX) = HalfTurn(0f);
        (m._sinY, m._cosY) = HalfTurn(0f);
        (m._sinZ, m._cosZ) = HalfTurn(0f);
        m._rotation = m.Compose();
        return m;
    }

    /// <summary>The normalised rest rotation turned by the offset, exactly as <see cref="Quaternion.Euler(float, float, float)"/> would build it.</summary>
    public Quaternion Rotation(Vector3 offset)
    {
        bool sameX = Same(offset.x, _x), sameY = Same(offset.y, _y), sameZ = Same(offset.z, _z);
        if (sameX && sameY && sameZ) return _rotation;
        if (!sameX) { _x = offset.x; (_sinX, _cosX) = HalfTurn(_x); }
        if (!sameY) { _y = offset.y; (_sinY, _cosY) = HalfTurn(_y); }
        if (!sameZ) { _z = offset.z; (_sinZ, _cosZ) = HalfTurn(_z); }
        _rotation = SingleTurn(out var turn) ? Compose(_rest, _restIsIdentity, turn) : Compose();
        return _rotation;
    }

    /// <summary>
    /// When only one axis is turned (the other two offsets are +0, whose turns are the identity with +0 parts) and
    /// its sine and cosine are finite and not zero, Y * X * Z comes out as that turn with its zero parts as +0:
    /// every zero part is a sum of signed zeros led by a +0, and every other part is one value plus zeros.
    /// </summary>
    private readonly bool SingleTurn(out Quaternion turn)
    {
        int x = BitConverter.SingleToInt32Bits(_x), y = BitConverter.SingleToInt32Bits(_y), z = BitConverter.SingleToInt32Bits(_z);
        float sine, cosine;
        if (y == 0 && z == 0 && x != 0) { sine = _sinX; cosine = _cosX; turn = new Quaternion(sine, 0f, 0f, cosine); }
        else if (x == 0 && z == 0 && y != 0) { sine = _sinY; cosine = _cosY; turn = new Quaternion(0f, sine, 0f, cosine); }
        else if (x == 0 && y == 0 && z != 0) { sine = _sinZ; cosine = _cosZ; turn = new Quaternion(0f, 0f, sine, cosine); }
        else { turn = default; return false; }
        return sine != 0f && cosine != 0f && float.IsFinite(sine) && float.IsFinite(cosine);
    }

    // The identity with +0 parts times a turn with +0 zero parts gives the turn again, by the same reasoning.
    private static Quaternion Compose(Quaternion rest, bool restIsIdentity, Quaternion turn) => (restIsIdentity ? turn : rest * turn).Normalized();

    // Y * X * Z of Quaternion.AngleAxis about the basis axes: normalising a unit basis axis is exact, so it is left
    // out, and an axis part of 1 times the sine is the sine itself; the parts of 0 are multiplied out for their signs.
    private readonly Quaternion Compose()
    {
        var turnX = new Quaternion(_sinX, 0f * _sinX, 0f * _sinX, _cosX);
        var turnY = new Quaternion(0f * _sinY, _sinY, 0f * _sinY, _cosY);
        var turnZ = new Quaternion(0f * _sinZ, 0f * _sinZ, _sinZ, _cosZ);
        return (_rest * (turnY * turnX * turnZ)).Normalized();
    }

    private static (float sin, float cos) HalfTurn(float degrees)
    {
        float half = degrees * Mathf.Deg2Rad * 0.5f;
        return (MathF.Sin(half), MathF.Cos(half));
    }

    // By bits: -0 and +0 build quaternions that differ in a zero's sign, and a NaN must still match itself.
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}

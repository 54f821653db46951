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
    private Quaternion _turnX, _turnY, _turnZ;
    private Quaternion _rotation;

    /// <summary>A memo for a bone at rest, holding the pose of a zero offset.</summary>
    public static BoneRotationMemo AtRest(Quaternion rest)
    {
        var m = new BoneRotationMemo
        {
            _rest = rest,
            _restIsIdentity = Same(rest.x, 0f) && Same(rest.y, 0f) && Same(rest.z, 0f) && Same(rest.w, 1f),
            _turnX = Turn(0f, Vector3.right),
            _turnY = Turn(0f, Vector3.up),
            _turnZ = Turn(0f, Vector3.forward),
        };
        m._rotation = Compose(m._rest, m._turnY, m._turnX, m._turnZ);
        return m;
    }

    /// <summary>The normalised rest rotation turned by the offset, exactly as <see cref="Quaternion.Euler(float, float, float)"/> would build it.</summary>
    public Quaternion Rotation(Vector3 offset)
    {
        bool sameX = Same(offset.x, _x), sameY = Same(offset.y, _y), sameZ = Same(offset.z, _z);
        if (sameX && sameY && sameZ) return _rotation;
        if (!sameX) { _x = offset.x; _turnX = Turn(_x, Vector3.right); }
        if (!sameY) { _y = offset.y; _turnY = Turn(_y, Vector3.up); }
        if (!sameZ) { _z = offset.z; _turnZ = Turn(_z, Vector3.forward); }
        _rotation = SingleTurn(out var turn) ? Compose(_rest, _restIsIdentity, turn) : Compose(_rest, _turnY, _turnX, _turnZ);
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
        if (y == 0 && z == 0 && x != 0) turn = new Quaternion(_turnX.x, 0f, 0f, _turnX.w);
        else if (x == 0 && z == 0 && y != 0) turn = new Quaternion(0f, _turnY.y, 0f, _turnY.w);
        else if (x == 0 && y == 0 && z != 0) turn = new Quaternion(0f, 0f, _turnZ.z, _turnZ.w);
        else { turn = default; return false; }
        float sine = turn.x + turn.y + turn.z;
        return sine != 0f && turn.w != 0f && float.IsFinite(sine) && float.IsFinite(turn.w);
    }

    // The identity with +0 parts times a turn with +0 zero parts gives the turn again, by the same reasoning.
    private static Quaternion Compose(Quaternion rest, bool restIsIdentity, Quaternion turn) => (restIsIdentity ? turn : rest * turn).Normalized();

    // Quaternion.AngleAxis about a basis axis: normalising a unit basis axis is exact, so it is left out.
    private static Quaternion Turn(float degrees, Vector3 axis)
    {
        float half = degrees * Mathf.Deg2Rad * 0.5f;
        float s = MathF.Sin(half);
        return new Quaternion(axis.x * s, axis.y * s, axis.z * s, MathF.Cos(half));
    }

    private static Quaternion Compose(Quaternion rest, Quaternion y, Quaternion x, Quaternion z) => (rest * (y * x * z)).Normalized();

    // By bits: -0 and +0 build quaternions that differ in a zero's sign, and a NaN must still match itself.
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}

namespace SchoolEscape.Engine.Physics;

/// <summary>Two colliders touching at a physics step, at least one a trigger.</summary>
internal readonly struct ContactPair
{
    public readonly Collider first;
    public readonly Collider second;
    public readonly long key;

    public ContactPair(Collider a, Collider b)
    {
        if (a._id > b._id) (a, b) = (b, a);
        first = a;
        second = b;
        key = ((long)a._id << 32) | (uint)b._id;
    }
}

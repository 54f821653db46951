using System.Runtime.InteropServices;
using System.Runtime.CompilerServices;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

/// <summary>
/// A uniform grid over the ground plane: each collider sits in the columns its box covers. Colliders covering
/// very many columns (floors) live in one list tested by every query. Emptied columns keep their lists, so a
/// body walking over ground it has covered before allocates nothing.
/// </summary>
internal sealed partial class BroadPhase
{
    private const float CellSize = 2f;
    private const float InvCell = 1f / CellSize;
    private const int LargeColumns = 256;
    private const int PreparedColumns = 1 << 16;

    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly List<Collider> _large = new();
    private Bounds _extent;
    private Vector3 _extentMin, _extentMax;
    private bool _extentSettled;
    private bool _hasExtent;

    public void Insert(Collider c)
    {
        Cover(c._aabb, out c._cellX0, out c._cellZ0, out c._cellX1, out c._cellZ1);
        Add(c);
        Grow(c);
        FitWindow(c._cellX0, c._cellZ0, c._cellX1, c._cellZ1);
    }

    public void Remove(Collider c)
    {
        if (c._inLargeList) { _large.Remove(c); c._inLargeList = false; return; }
        for (int x = c._cellX0; x <= c._cellX1; x++)
            for (int z = c._cellZ0; z <= c._cellZ1; z++)
                Column(x, z)?.Remove(c);
    }

    public void Update(Collider c)
    {
        Grow(c);
        Cover(c._aabb, out int x0, out int z0, out int x1, out int z1);
        FitWindow(x0, z0, x1, z1);
        if (x0 == c._cellX0 && z0 == c._cellZ0 && x1 == c._cellX1 && z1 == c._cellZ1) return;
        Remove(c);
        c._cellX0 = x0; c._cellZ0 = z0; c._cellX1 = x1; c._cellZ1 = z1;
        Add(c);
    }

    /// <summary>Colliders in the given columns (worked out by <see cref="Cover"/>) whose boxes touch the box.</summary>
    public void Gather(Bounds box, int x0, int z0, int x1, int z1, int mark, ColliderBuffer results)
    {
        var min = box.min;
        var max = box.max;
        AddFrom(_large, min, max, mark, results);
        if (Within(x0, z0, x1, z1))
        {
            // Straight off the array, row by row: most columns hold a collider or two, or none.
            var window = _window;
            for (int x = x0; x <= x1; x++)
            {
                int row = (x - _windowX0) * _windowDepth - _windowZ0;
                for (int z = z0; z <= z1; z++)
                {
                    var list = window[row + z];
                    if (list is not null && list.Count > 0) AddFrom(list, min, max, mark, results);
                }
            }
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                if (Column(x, z) is { } list) AddFrom(list, min, max, mark, results);
    }

    /// <summary>Adds the colliders of a list whose boxes touch the given corners and that this query has not added yet.</summary>
    private static void AddFrom(List<Collider> list, in Vector3 min, in Vector3 max, int mark, ColliderBuffer results)
    {
        foreach (var c in CollectionsMarshal.AsSpan(list))
        {
            if (c._mark == mark) continue;
            var lo = c._aabbMin;
            var hi = c._aabbMax;
            if (!(lo.x <= max.x && hi.x >= min.x && lo.y <= max.y && hi.y >= min.y && lo.z <= max.z && hi.z >= min.z)) continue;
            c._mark = mark;
            results.Add(c);
        }
    }

    private void Add(Collider c)
    {
        if ((long)(c._cellX1 - c._cellX0 + 1) * (c._cellZ1 - c._cellZ0 + 1) > LargeColumns)
        {
            c._inLargeList = true;
            _large.Add(c);
            Prepare(c);
            return;
        }
        for (int x = c._cellX0; x <= c._cellX1; x++)
            for (int z = c._cellZ0; z <= c._cellZ1; z++)
                ListAt(x, z).Add(c);
    }

    /// <summary>Creates the columns under a floor-sized collider up front, so bodies walking on it allocate nothing.</summary>
    private void Prepare(Collider c)
    {
        if ((long)(c._cellX1 - c._cellX0 + 1) * (c._cellZ1 - c._cellZ0 + 1) > PreparedColumns) return;
        for (int x = c._cellX0; x <= c._cellX1; x++)
            for (int z = c._cellZ0; z <= c._cellZ1; z++)
                ListAt(x, z);
    }

    private List<Collider> ListAt(int x, int z)
    {
        var list = Column(x, z);
        if (list is not null) return list;
        list = new List<Collider>(16);
        _cells[Key(x, z)] = list;
        PlaceInWindow(x, z, list);
        return list;
    }

    /// <summary>
    /// Widens the extent over a collider's box. A box inside it leaves it as it is once re-setting the extent from its
    /// own corners is known to give it back unchanged, which spares the work for every body moving inside the world.
    /// </summary>
    private void Grow(Collider c)
    {
        if (!_hasExtent) { _extent = c._aabb; _hasExtent = true; }
        else
        {
            var lo = c._aabbMin;
            var hi = c._aabbMax;
            if (_extentSettled && lo.x >= _extentMin.x && lo.y >= _extentMin.y && lo.z >= _extentMin.z
                && hi.x <= _extentMax.x && hi.y <= _extentMax.y && hi.z <= _extentMax.z) return;
            _extent.SetMinMax(Vector3.Min(_extentMin, lo), Vector3.Max(_extentMax, hi));
        }
        _extentMin = _extent.min;
        _extentMax = _extent.max;
        var again = new Bounds();
        again.SetMinMax(_extentMin, _extentMax);
        _extentSettled = Same(again.center, _extent.center) && Same(again.extents, _extent.extents);
    }

    private static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.x) == BitConverter.SingleToInt32Bits(b.x)
        && BitConverter.SingleToInt32Bits(a.y) == BitConverter.SingleToInt32Bits(b.y)
        && BitConverter.SingleToInt32Bits(a.z) == BitConverter.SingleToInt32Bits(b.z);

    /// <summary>The columns a box covers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Cover(Bounds b, out int x0, out int z0, out int x1, out int z1)
    {
        var min = b.min;
        var max = b.max;
        x0 = Floor(min.x); z0 = Floor(min.z);
        x1 = Floor(max.x); z1 = Floor(max.z);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Floor(float v) => (int)MathF.Floor(Math.Clamp(v, -1e6f, 1e6f) * InvCell);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}

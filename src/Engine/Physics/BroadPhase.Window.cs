namespace SchoolEscape.Engine.Physics;

/// <summary>
/// The columns over the colliders' whole extent are also held in a flat array, so finding one is an index, not a
/// hash lookup; columns outside it (a world spread too wide for the array) are looked up in the table.
/// </summary>
internal sealed partial class BroadPhase
{
    private const int WindowMargin = 8;

    private List<Collider>[] _window = Array.Empty<List<Collider>>();
    private int _windowX0, _windowZ0, _windowWidth, _windowDepth;

    /// <summary>The list of a column, or null when no collider ever covered it.</summary>
    private List<Collider> Column(int x, int z)
    {
        uint i = (uint)(x - _windowX0), j = (uint)(z - _windowZ0);
        if (i < (uint)_windowWidth && j < (uint)_windowDepth) return _window[i * (uint)_windowDepth + j];
        return _cells.TryGetValue(Key(x, z), out var list) ? list : null;
    }

    private bool Within(int x0, int z0, int x1, int z1) =>
        x0 >= _windowX0 && z0 >= _windowZ0 && x1 < _windowX0 + _windowWidth && z1 < _windowZ0 + _windowDepth;

    private void PlaceInWindow(int x, int z, List<Collider> list)
    {
        uint i = (uint)(x - _windowX0), j = (uint)(z - _windowZ0);
        if (i < (uint)_windowWidth && j < (uint)_windowDepth) _window[i * (uint)_windowDepth + j] = list;
    }

    /// <summary>
    /// Widens the array to the whole extent, with room to spare, when a collider's columns fall outside it; never past
    /// the prepared-column limit.
    /// </summary>
    private void FitWindow(int cx0, int cz0, int cx1, int cz1)
    {
        if (Within(cx0, cz0, cx1, cz1)) return;
        Cover(_extent, out int x0, out int z0, out int x1, out int z1);
        if (Within(x0, z0, x1, z1)) return;
        long width = (long)x1 - x0 + 1 + 2 * WindowMargin, depth = (long)z1 - z0 + 1 + 2 * WindowMargin;
        if (width * depth > PreparedColumns) return;
        _windowX0 = x0 - WindowMargin;
        _windowZ0 = z0 - WindowMargin;
        _windowWidth = (int)width;
        _windowDepth = (int)depth;
        _window = new List<Collider>[width * depth];
        foreach (var (key, list) in _cells) PlaceInWindow((int)(key >> 32), (int)(uint)key, list);
    }
}

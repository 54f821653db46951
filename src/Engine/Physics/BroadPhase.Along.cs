using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Physics;

/// <summary>
/// Walking the columns a segment crosses, in crossing order, one column at a time, so a ray holding a hit nearer than
/// the next column stops without reading the rest. One walk at a time.
/// </summary>
internal sealed partial class BroadPhase
{
    private Vector3 _alongMin, _alongMax;
    private int _alongMark, _alongX, _alongZ, _alongStepX, _alongStepZ, _alongSteps, _alongDone;
    private float _alongNextX, _alongNextZ, _alongDeltaX, _alongDeltaZ, _alongEntered;
    private bool _alongPending;

    /// <summary>Starts a walk: adds the floor-sized colliders the segment's box touches, at entry 0.</summary>
    public void BeginAlong(Vector3 origin, Vector3 dir, float maxT, int mark, ColliderBuffer results)
    {
        _alongPending = false;
        if (!_hasExtent) return;
        if (float.IsInfinity(maxT) || maxT > 1e6f) maxT = ExitDistance(origin, dir);
        var end = origin + dir * maxT;
        var segBox = new Bounds();
        segBox.SetMinMax(Vector3.Min(origin, end), Vector3.Max(origin, end));
        _alongMin = segBox.min;
        _alongMax = segBox.max;
        _alongMark = mark;
        int from = results.Count;
        AddFrom(_large, _alongMin, _alongMax, mark, results);
        results.Enter(from, 0f);
        _alongX = Floor(origin.x); _alongZ = Floor(origin.z);
        int ex = Floor(end.x), ez = Floor(end.z);
        _alongStepX = dir.x > 0f ? 1 : -1; _alongStepZ = dir.z > 0f ? 1 : -1;
        _alongNextX = MathF.Abs(dir.x) < 1e-9f ? float.PositiveInfinity : ((_alongX + (_alongStepX > 0 ? 1 : 0)) * CellSize - origin.x) / dir.x;
        _alongNextZ = MathF.Abs(dir.z) < 1e-9f ? float.PositiveInfinity : ((_alongZ + (_alongStepZ > 0 ? 1 : 0)) * CellSize - origin.z) / dir.z;
        _alongDeltaX = MathF.Abs(dir.x) < 1e-9f ? float.PositiveInfinity : CellSize / MathF.Abs(dir.x);
        _alongDeltaZ = MathF.Abs(dir.z) < 1e-9f ? float.PositiveInfinity : CellSize / MathF.Abs(dir.z);
        _alongSteps = Math.Abs(ex - _alongX) + Math.Abs(ez - _alongZ);
        _alongDone = 0;
        _alongEntered = 0f;
        _alongPending = true;
    }

    /// <summary>Where along the segment the next column of the walk is entered; infinity once the walk is over.</summary>
    public float NextEntry => _alongPending ? _alongEntered : float.PositiveInfinity;

    /// <summary>Adds the colliders of the next crossed column; false when the walk had no column left.</summary>
    public bool NextAlong(ColliderBuffer results)
    {
        if (!_alongPending) return false;
        if (Column(_alongX, _alongZ) is { Count: > 0 } list)
        {
            int from = results.Count;
            AddFrom(list, _alongMin, _alongMax, _alongMark, results);
            results.Enter(from, _alongEntered);
        }
        if (_alongDone >= _alongSteps) { _alongPending = false; return true; }
        _alongDone++;
        if (_alongNextX < _alongNextZ) { _alongEntered = _alongNextX; _alongX += _alongStepX; _alongNextX += _alongDeltaX; }
        else { _alongEntered = _alongNextZ; _alongZ += _alongStepZ; _alongNextZ += _alongDeltaZ; }
        return true;
    }

    private float ExitDistance(Vector3 origin, Vector3 dir)
    {
        var min = _extent.min;
        var max = _extent.max;
        float far = 0f;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(dir[i]) < 1e-9f) continue;
            float t = ((dir[i] > 0f ? max[i] : min[i]) - origin[i]) / dir[i];
            if (t > far) far = t;
        }
        return MathF.Min(far, ((max - min).magnitude + (origin - _extent.center).magnitude) * 2f);
    }
}

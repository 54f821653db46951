using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;

namespace SchoolEscape.Game.autoplay;

/// <summary>
/// Turns a goal on the ground into a stick push relative to the view, along a path over the navigation grid.
/// The path is planned again when the goal moves, every so often, and when the character stops making headway.
/// </summary>
public sealed class PathSteering
{
    private const float ReplanSeconds = 0.75f;

    private const float CornerReach = 0.45f;
    private const float GoalMoveToReplan = 1f;
    private const float StuckSeconds = 1.5f;

    private readonly List<Vector3> _corners = new(64);
    private Vector3 _goal;
    private bool _hasGoal;
    private int _next;
    private float _replanIn;
    private float _stuckFor;
    private Vector3 _lastPosition;
    private bool _hasPartial;
    private Vector3 _partialGoal;
    private Vector3 _partialEnd;

    /// <summary>How near the goal counts as there.</summary>
    public float Arrival = 0.6f;

    /// <summary>Head straight for the goal, without a path: for a goal in plain sight a step or two away.</summary>
    public bool Direct;

    public bool HasGoal => _hasGoal;
    public Vector3 Goal => _goal;

    /// <summary>True in the frame after the character has pushed without moving for a while.</summary>
    public bool Stuck { get; private set; }

    public void SetGoal(Vector3 goal)
    {
        if (_hasGoal && (goal - _goal).sqrMagnitude < GoalMoveToReplan * GoalMoveToReplan) { _goal = goal; return; }
        _goal = goal;
        _hasGoal = true;
        _replanIn = 0f;
    }

    public void Clear()
    {
        _hasGoal = false;
        _corners.Clear();
        _stuckFor = 0f;
    }

    /// <summary>Horizontal distance left to the goal.</summary>
    public float DistanceLeft(Vector3 position) => _hasGoal ? Flat(_goal - position).magnitude : 0f;

    /// <summary>The stick push this frame: x right, y forward of the view whose heading is <paramref name="viewYaw"/>.</summary>
    public Vector2 Step(Vector3 position, float viewYaw, float deltaTime)
    {
        Stuck = false;
        if (!_hasGoal || DistanceLeft(position) <= Arrival) { _stuckFor = 0f; _lastPosition = position; return Vector2.zero; }
        TrackHeadway(position, deltaTime);
        Vector3 target;
        if (Direct)
        {
            target = _goal;
            _replanIn = 0f;
        }
        else
        {
            _replanIn -= deltaTime;
            if (_replanIn <= 0f) Plan(position);
            target = NextCorner(position);
        }
        var to = Flat(target - position);
        if (to.sqrMagnitude < 1e-6f) return Vector2.zero;
        float heading = Mathf.Atan2(to.x, to.z) * Mathf.Rad2Deg;
        float relative = (heading - viewYaw) * Mathf.Deg2Rad;
        return new Vector2(Mathf.Sin(relative), Mathf.Cos(relative));
    }

    /// <summary>
    /// Plans toward the goal. A goal no walk reaches (the gate's trigger, past the gate's own cells) costs a search of
    /// every cell the character can reach; once one has found the reachable cell nearest it, later plans head for that
    /// cell, which a search finds at once, and go straight on from there.
    /// </summary>
    private void Plan(Vector3 position)
    {
        _replanIn = ReplanSeconds;
        var grid = NavMesh.grid;
        _corners.Clear();
        bool known = _hasPartial && _partialGoal == _goal;
        bool complete = grid != null && grid.FindPath(position, known ? _partialEnd : _goal, _corners);
        if (!complete && !known && _corners.Count > 0)
        {
            _hasPartial = true;
            _partialGoal = _goal;
            _partialEnd = _corners[^1];
        }
        if (!complete && _corners.Count == 0) _corners.Add(_goal);
        if (_corners.Count > 0 && (_corners[^1] - _goal).sqrMagnitude > 4f) _corners.Add(_goal);
        _next = _corners.Count > 1 ? 1 : 0;
    }

    private Vector3 NextCorner(Vector3 position)
    {
        while (_next < _corners.Count - 1 && Flat(_corners[_next] - position).sqrMagnitude < CornerReach * CornerReach) _next++;
        return _next < _corners.Count ? _corners[_next] : _goal;
    }

    private void TrackHeadway(Vector3 position, float deltaTime)
    {
        float moved = Flat(position - _lastPosition).magnitude;
        _lastPosition = position;
        _stuckFor = moved < 0.5f * deltaTime ? _stuckFor + deltaTime : 0f;
        if (_stuckFor < StuckSeconds) return;
        _stuckFor = 0f;
        _replanIn = 0f;
        Stuck = true;
    }

    private static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
}

using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Navigation;

/// <summary>
/// Walks its object along smoothed grid paths: accelerates up to <see cref="speed"/>, brakes into the end of the
/// path, turns toward its motion, keeps to walkable cells and stays apart from other agents. Agents move once per
/// frame after Update and the scheduled calls, before LateUpdate. Every member may be set while the object is
/// hidden; a hidden agent simply does not move.
/// </summary>
public partial class NavMeshAgent : Behaviour, IMovingBody
{
    private const float RepathDistance = 1f;
    private const float ArriveDistance = 0.05f;

    /// <summary>Top speed in metres per second; 0 stands still.</summary>
    public float speed = 3.5f;
    /// <summary>How fast the speed changes, in metres per second squared.</summary>
    public float acceleration = 8f;
    /// <summary>Turning rate in degrees per second.</summary>
    public float angularSpeed = 120f;
    /// <summary>The path ends this close to its end point.</summary>
    public float stoppingDistance;
    /// <summary>Slows down into the end of the path instead of overshooting it.</summary>
    public bool autoBraking = true;
    /// <summary>Half the width kept from other agents.</summary>
    public float radius = 0.5f;
    /// <summary>The agent's height, used to tell whether it stands on the walkable floor.</summary>
    public float height = 2f;
    /// <summary>Height of the object's origin above the walkable floor.</summary>
    public float baseOffset;
    /// <summary>Whether the transform follows the simulated position.</summary>
    public bool updatePosition = true;
    /// <summary>Whether the transform turns toward the motion.</summary>
    public bool updateRotation = true;

    /// <summary>The navigation of the agent's engine, kept from attaching, as the agent asks for its grid many times a frame.</summary>
    [NonSerialized] private NavigationWorld _world;
    [NonSerialized] private readonly List<Vector3> _corners = new(32);
    [NonSerialized] private int _nextCorner;
    [NonSerialized] private bool _hasPath;
    [NonSerialized] private bool _isStopped;
    [NonSerialized] private Vector3 _destination;
    [NonSerialized] private Vector3 _velocity;
    [NonSerialized] private Vector3 _nextPosition;
    [NonSerialized] private bool _positionKnown;
    [NonSerialized] private bool _searched;
    [NonSerialized] private bool _searchComplete;
    [NonSerialized] private Vector3 _searchedTarget;

    /// <summary>Holds the agent where it is while keeping its path.</summary>
    public bool isStopped { get => _isStopped; set => _isStopped = value; }

    /// <summary>Paths are computed at once, so one is never pending.</summary>
    public bool pathPending => false;

    /// <summary>Whether the agent has a path it has not finished; it clears on arrival.</summary>
    public bool hasPath => _hasPath;

    /// <summary>The point last asked for; setting it plans a path.</summary>
    public Vector3 destination { get => _destination; set => SetDestination(value); }

    /// <summary>The current motion; setting zero halts the agent for this instant.</summary>
    public Vector3 velocity { get => _velocity; set => _velocity = value; }

    /// <summary>The simulated position; the transform follows it when <see cref="updatePosition"/> is on.</summary>
    public Vector3 nextPosition
    {
        get => _positionKnown ? _nextPosition : transform.position;
        set { _nextPosition = value; _positionKnown = true; }
    }

    /// <summary>The corners of the current path, from where it was planned to its end.</summary>
    public IReadOnlyList<Vector3> pathCorners => _corners;

    /// <summary>The length of the rest of the path along its corners, or 0 with no path.</summary>
    public float remainingDistance
    {
        get
        {
            if (!_hasPath || _nextCorner >= _corners.Count) return 0f;
            var p = CurrentPosition();
            float total = Flat(_corners[_nextCorner] - p).magnitude;
            for (int i = _nextCorner + 1; i < _corners.Count; i++) total += Flat(_corners[i] - _corners[i - 1]).magnitude;
            return total;
        }
    }

    /// <summary>Whether the agent stands on a walkable cell, within its height of the floor.</summary>
    public bool isOnNavMesh
    {
        get
        {
            var grid = Grid;
            if (grid is null || _gameObject is null) return false;
            var p = CurrentPosition();
            return grid.IsWalkable(p) && MathF.Abs(p.y - baseOffset - grid.FloorAt(p, p.y)) <= height;
        }
    }

    private NavGrid Grid => _world?.Grid;

    /// <summary>
    /// Plans a path to the point now. A destination that moved a little and stays in plain view of the path's
    /// last turn just moves the path's end; one near an unreachable destination already searched for keeps the
    /// partial path, so chasers calling this every frame rarely search.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        var grid = Grid;
        _destination = target;
        if (grid is null) return false;
        if (_searched && (target - _searchedTarget).sqrMagnitude < RepathDistance * RepathDistance && !Displaced())
        {
            if (!_searchComplete) return _hasPath;
            if (_hasPath && _corners.Count >= 2)
            {
                var before = _nextCorner >= _corners.Count - 1 ? CurrentPosition() : _corners[_corners.Count - 2];
                if (grid.Sample(target, grid.CellSize * 2f, out var end) && grid.LineOfSight(before, end))
                {
                    _corners[_corners.Count - 1] = end;
                    return true;
                }
            }
        }
        _searched = true;
        _searchedTarget = target;
        _searchComplete = grid.FindPath(CurrentPosition(), target, _corners);
        _nextCorner = 1;
        _hasPath = _corners.Count >= 2;
        return _hasPath;
    }

    /// <summary>Whether the agent stands well away from the leg of the path it is on, as after a teleport.</summary>
    private bool Displaced()
    {
        if (!_hasPath || _nextCorner < 1 || _nextCorner >= _corners.Count) return false;
        var p = Flat(CurrentPosition());
        var a = Flat(_corners[_nextCorner - 1]);
        var b = Flat(_corners[_nextCorner]);
        var ab = b - a;
        float t = ab.sqrMagnitude < 1e-8f ? 0f : Mathf.Clamp01(Vector3.Dot(p - a, ab) / ab.sqrMagnitude);
        return (a + ab * t - p).sqrMagnitude > RepathDistance * RepathDistance;
    }

    /// <summary>Drops the path; the agent brakes to a stop.</summary>
    public void ResetPath()
    {
        _hasPath = false;
        _searched = false;
        _corners.Clear();
        _nextCorner = 0;
    }

    /// <summary>Moves the agent to the walkable point nearest to the given one, dropping its path.</summary>
    public bool Warp(Vector3 point)
    {
        var grid = Grid;
        var p = point;
        bool ok = grid is null || grid.Sample(point, 2f, out p);
        if (!ok) return false;
        ResetPath();
        _velocity = Vector3.zero;
        p.y += baseOffset;
        nextPosition = p;
        if (_gameObject is not null) transform.position = p;
        return true;
    }

    internal override void OnAttached()
    {
        _world = NavigationWorld.Of(_gameObject._engine);
        _world.Add(this);
        PhysicsWorld.Of(_gameObject._engine).BodiesChanged();
    }

    internal override void OnRemoved()
    {
        _world.Remove(this);
        _world = null;
        PhysicsWorld.Of(_gameObject._engine).BodiesChanged();
    }

    private Vector3 CurrentPosition() => updatePosition || !_positionKnown ? transform.position : _nextPosition;

    private static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
}

using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Navigation;

public partial class NavMeshAgent
{
    /// <summary>Advances velocity and the simulated position by one frame.</summary>
    internal void Step(float dt)
    {
        var pos = CurrentPosition();
        var desired = Vector3.zero;
        if (_hasPath) AdvanceCorners(pos);
        if (_hasPath && !_isStopped && speed > 0f)
        {
            var toCorner = Flat(_corners[_nextCorner] - pos);
            float wanted = speed;
            // The rest of the path is no shorter than the way to its next corner: while even that leaves room to brake
            // from top speed, the speed is the top speed, and the path's whole length need not be summed.
            if (autoBraking && acceleration > 0f && BrakingSpeed(toCorner.magnitude, dt) < speed)
                wanted = MathF.Min(speed, BrakingSpeed(remainingDistance, dt));
            if (toCorner.sqrMagnitude > 1e-10f) desired = toCorner.normalized * wanted;
        }
        _velocity = Vector3.MoveTowards(Flat(_velocity), desired, MathF.Max(acceleration, 0f) * dt);
        var stepMove = _velocity * dt;
        if (_hasPath && _nextCorner == _corners.Count - 1)
        {
            float toEnd = Flat(_corners[_nextCorner] - pos).magnitude;
            if (stepMove.magnitude > toEnd) stepMove = stepMove.normalized * toEnd;
        }
        _nextPosition = Constrain(pos, pos + stepMove);
        _positionKnown = true;
        if (_hasPath) AdvanceCorners(_nextPosition);
    }

    /// <summary>The speed from which the agent still stops within the distance left, its stopping distance kept.</summary>
    private float BrakingSpeed(float remaining, float dt) =>
        MathF.Sqrt(2f * acceleration * MathF.Max(remaining - stoppingDistance, 0f)) + ArriveDistance / dt;

    /// <summary>Moves past reached corners; reaching the last one within the stopping distance ends the path.</summary>
    private void AdvanceCorners(Vector3 pos)
    {
        while (_nextCorner < _corners.Count - 1 && Flat(_corners[_nextCorner] - pos).magnitude <= MathF.Max(ArriveDistance, radius * 0.25f))
            _nextCorner++;
        if (_nextCorner >= _corners.Count - 1 && remainingDistance <= MathF.Max(stoppingDistance, ArriveDistance))
        {
            _hasPath = false;
            if (stoppingDistance <= ArriveDistance) _velocity = Vector3.zero;
        }
    }

    internal void Nudge(Vector3 push) => _nextPosition = Constrain(_nextPosition, _nextPosition + push);

    /// <summary>Writes the simulated position and heading to the transform.</summary>
    internal void Apply()
    {
        var grid = Grid;
        if (grid is not null) _nextPosition.y = grid.FloorAt(_nextPosition, _nextPosition.y - baseOffset) + baseOffset;
        if (updatePosition && transform.position != _nextPosition) transform.position = _nextPosition;
        var flat = Flat(_velocity);
        if (updateRotation && flat.sqrMagnitude > 1e-4f)
        {
            var target = Quaternion.LookRotation(flat);
            float maxDegrees = angularSpeed * _gameObject._engine.Clock.DeltaTime;
            transform.rotation = Quaternion.RotateTowards(transform.rotation, target, maxDegrees);
        }
    }

    /// <summary>Keeps a move on walkable cells, sliding along an axis when the straight move would leave them.</summary>
    private Vector3 Constrain(Vector3 from, Vector3 to)
    {
        var grid = Grid;
        if (grid is null || !grid.IsWalkable(from)) return to;
        if (grid.LineOfSight(from, to)) return to;
        var alongX = new Vector3(to.x, to.y, from.z);
        if (grid.LineOfSight(from, alongX)) return alongX;
        var alongZ = new Vector3(from.x, to.y, to.z);
        if (grid.LineOfSight(from, alongZ)) return alongZ;
        return from;
    }
}

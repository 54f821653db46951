using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;

namespace SchoolEscape.Game.aisurvivor.fsm;

public partial class AIPlayer
{
    /// <summary>Draws before a survivor gives up on the open ground around it and stays where it is.</summary>
    public const int EscapeDraws = 30;

    /// <summary>
    /// A walkable point up to the range away on either axis. Draws repeat while they land off the walkable ground,
    /// but not forever: with no walkable ground in reach the survivor's own position is the point.
    /// </summary>
    internal Vector3 DrawEscapePoint(float range)
    {
        var random = GameRandom.Current;
        var origin = transform.position;
        for (int i = 0; i < EscapeDraws; i++)
        {
            var p = origin + new Vector3(random.Range(-range, range), 0f, random.Range(-range, range));
            if (NavMesh.SamplePosition(p, out var onMesh, range, NavMesh.AllAreas)) return onMesh.position;
        }
        return origin;
    }

    /// <summary>
    /// One step of a flight: close to the hunter at a reached point, a new point is drawn (returns true);
    /// otherwise the agent heads for the point, which counts as reached within 1.
    /// </summary>
    internal bool MoveToEscapePoint(ref Vector3 runAwayPos, ref Vector3 newPos, ref bool lockPos, float range)
    {
        if (HunterDistance < 2f && lockPos)
        {
            newPos = DrawEscapePoint(range);
            runAwayPos = newPos;
            lockPos = false;
            return true;
        }
        agent?.SetDestination(runAwayPos);
        if (Vector3.Distance(transform.position, runAwayPos) < 1f) lockPos = true;
        return false;
    }
}

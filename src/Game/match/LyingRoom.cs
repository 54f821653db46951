using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;

namespace SchoolEscape.Game.match;

/// <summary>
/// Where a downed character can lie: its body reaches about a metre ahead of its feet, so it turns to the first
/// direction, nearest the way it faced, in which that much floor is clear of furniture and walls.
/// </summary>
public static class LyingRoom
{
    /// <summary>How far the lying body reaches ahead of the character's position.</summary>
    public const float BodyLength = 1.1f;

    private const float ProbeHeight = 0.35f;
    private const float ProbeRadius = 0.18f;

    // Ahead first, then ever further round to either side.
    private static readonly float[] Turns = { 0f, 45f, -45f, 90f, -90f, 135f, -135f, 180f };

    private static readonly int SolidMask = ~(LayerMask.GetMask("Player", "Hunter") | Physics.IgnoreRaycastLayer);

    /// <summary>The direction (on the ground plane) to lie in from <paramref name="position"/>, facing <paramref name="forward"/> first.</summary>
    public static Vector3 Facing(Vector3 position, Vector3 forward)
    {
        var ahead = new Vector3(forward.x, 0f, forward.z);
        if (ahead.sqrMagnitude < 1e-6f) ahead = Vector3.forward;
        ahead = ahead.normalized;
        var from = position + Vector3.up * ProbeHeight;
        var best = ahead;
        float bestRoom = -1f;
        for (int i = 0; i < Turns.Length; i++)
        {
            var direction = Quaternion.Euler(0f, Turns[i], 0f) * ahead;
            float room = Physics.SphereCast(from, ProbeRadius, direction, out var hit, BodyLength, SolidMask, QueryTriggerInteraction.Ignore)
                ? hit.distance
                : BodyLength;
            if (room >= BodyLength) return direction;
            if (room > bestRoom)
            {
                bestRoom = room;
                best = direction;
            }
        }
        return best;
    }
}

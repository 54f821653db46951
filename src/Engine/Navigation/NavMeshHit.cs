using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Navigation;

/// <summary>The result of a nearest-point search on the walkable grid.</summary>
public struct NavMeshHit
{
    public Vector3 position;
    public Vector3 normal;
    public float distance;
    public int mask;
    public bool hit;
}

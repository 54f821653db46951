using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Rendering;

/// <summary>
/// A third-person camera rig: every frame, after all LateUpdate hooks, it places its own object behind
/// <see cref="target"/> along the target's rotation (yaw and pitch), facing the way the target faces, and pulls
/// in before anything solid between the target and that place. Put the camera on a child of the rig: the child's
/// local position stays free for a shake.
/// </summary>
public sealed partial class ThirdPersonFollow : MonoBehaviour
{
    /// <summary>Layers that stop the camera unless the game sets its own: all but "Ignore Raycast".</summary>
    public const int DefaultCollisionMask = Physics.Physics.DefaultRaycastLayers;

    /// <summary>The point followed; its rotation sets the view.</summary>
    public Transform target;

    /// <summary>How far behind the target the camera sits when nothing is in the way, in metres.</summary>
    public float distance = 4f;

    /// <summary>Offset of the camera from the line behind the target, in the target's space (x right, y up).</summary>
    public Vector3 shoulderOffset;

    /// <summary>Seconds the followed point takes to close most of a sideways gap (0 follows at once).</summary>
    public float horizontalDamping = 0.05f;

    /// <summary>Seconds the followed point takes to close most of a height change, as when the pivot drops.</summary>
    public float verticalDamping = 0.25f;

    /// <summary>Seconds the camera takes to ease back out once an obstruction clears; pulling in is immediate.</summary>
    public float pullOutDamping = 0.35f;

    /// <summary>Radius of the sphere kept clear around the camera, enough for the near plane's corners.</summary>
    public float cameraRadius = 0.3f;

    public LayerMask collisionMask = DefaultCollisionMask;

    /// <summary>Added to the rig's position after placement, in world space, for effects that move the view.</summary>
    public Vector3 additiveOffset;

    [NonSerialized] private readonly RaycastHit[] _hits = new RaycastHit[8];
    [NonSerialized] private Vector3 _point;
    [NonSerialized] private float _currentDistance;
    [NonSerialized] private bool _placed;
    [NonSerialized] private Transform _placedFor;
    [NonSerialized] private Blend _horizontalBlend, _verticalBlend, _pullOutBlend;

    /// <summary>The followed point after damping, where the camera looks from behind.</summary>
    public Vector3 followPoint => _point;

    /// <summary>The distance from the followed point to the camera this frame, after walls pulled it in.</summary>
    public float currentDistance => _currentDistance;

    /// <summary>Drops the damping for the next placement, so the rig jumps straight to the target (after a teleport); a new target does this by itself.</summary>
    public void Snap() => _placed = false;

    protected override void OnEnable()
    {
        _placed = false;
        FollowRigSystem.Of(_gameObject._engine).Add(this);
    }

    protected override void OnDisable() => FollowRigSystem.Of(_gameObject._engine).Remove(this);
}

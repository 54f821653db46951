using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.survivor;

/// <summary>Moves the user's character: walk, sprint, jump, gravity, the view, and the character's own poses.</summary>
public partial class ThirdPersonController : MonoBehaviour
{
    public static ThirdPersonController Instance;

    public float MoveSpeed = 4f;
    public bool sprintProp;
    public float SprintSpeed = 7f;
    public float rotSpeed = 1f;
    public float RotationSmoothTime = 0.12f;
    public float SpeedChangeRate = 10f;
    public float JumpHeight = 1.2f;
    public float Gravity = -15f;
    public float JumpTimeout = 0.5f;
    public float FallTimeout = 0.15f;
    public bool isHurt;
    public bool Grounded = true;
    public float GroundedOffset = -0.14f;
    public float GroundedRadius = 0.28f;
    public LayerMask GroundLayers;
    public GameObject FollowCameraTarget;
    public float TopClamp = 70f;
    public float BottomClamp = -30f;
    public float CameraAngleOverride;
    public bool LockCameraPosition;
    public bool isRepair;
    public bool death;
    public bool canMove = true;

    /// <summary>The current horizontal speed; moving faster than 1 cancels a heal.</summary>
    public float Speed => _speed;
    private float _speed;

    public void CameraRotationDrag() { }
    public void RepairMachine() { }
    public void OutMachine() { }
    public void Hurt() { }
    public void Death() { }
    public void Revive() { }
    public void Camera() { }
    public void Attack() { }
    public void Heal() { }
    public void ExitHeal() { }
}

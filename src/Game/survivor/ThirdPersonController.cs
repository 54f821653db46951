/*
 * Drives the user's character each frame and keeps the view turned to the accumulated look angles.
 * Update checks the ground, moves, then works out the vertical speed, which the next frame's move
 * carries. LateUpdate adds device look input and writes the clamped angles to the follow target.
 * Machine, hurt, death and heal methods set animator poses through parameter ids that Start
 * hashes, so they rely on Start having run.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.survivor;

/// <summary>Moves the user's character: walk, sprint, jump, gravity, the view, and the character's own poses.</summary>
public partial class ThirdPersonController : MonoBehaviour
{
    /// <summary>The user's movement controller, one per engine: set when it wakes, let go when it is destroyed.</summary>
    public static ThirdPersonController Instance
    {
        get => GameEngine.Current?.Instance<ThirdPersonController>();
        set => GameEngine.Current?.SetInstance(value);
    }

    protected override void OnDestroy() => GameEngine.Current?.ClearInstance(this);

    /// <summary>
    /// Death lowers this to 0.2 and Revive sets it to 6, so a revived character does not return to
    /// the starting value.
    /// </summary>
    public float MoveSpeed = 4f;
    public bool sprintProp;
    public float SprintSpeed = 7f;
    public float rotSpeed = 1f;
    public float RotationSmoothTime = 0.12f;
    public float SpeedChangeRate = 10f;
    public float JumpHeight = 1.2f;
    /// <summary>
    /// Must stay negative: the jump speed is the square root of JumpHeight * -2 * Gravity, here
    /// sqrt(1.2 * -2 * -15) = 6 m/s.
    /// </summary>
    public float Gravity = -15f;
    /// <summary>
    /// Reloaded while airborne and counted down on the ground, so a new jump has to wait this long
    /// after landing.
    /// </summary>
    public float JumpTimeout = 0.5f;
    /// <summary>
    /// Airborne time before the free-fall pose may start, so stepping off a small ledge does not
    /// trigger it.
    /// </summary>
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
    /// <summary>
    /// Separate from the character manager's own death flag, which is the one the gravity step
    /// reads.
    /// </summary>
    public bool death;
    public bool canMove = true;

    public CharacterManager characterManager;

    /// <summary>The current horizontal speed; moving faster than 1 cancels a heal.</summary>
    public float Speed => _speed;

    /// <summary>The view's heading and pitch in degrees, as the follow target is turned.</summary>
    public float FollowTargetYaw => _followTargetYaw;
    /// <summary>
    /// CameraAngleOverride is not included; it is added only when the rotation is written.
    /// </summary>
    public float FollowTargetPitch => _followTargetPitch;

    private float _followTargetYaw;
    private float _followTargetPitch;
    private float _speed;
    private float _animationBlend;
    private float _targetRotation;
    private float _rotationVelocity;
    private float _verticalVelocity;
    /// <summary>
    /// Caps falling at -53 m/s, and gravity is added only while the vertical speed is below +53.
    /// </summary>
    private readonly float _terminalVelocity = 53f;
    private float _jumpTimeoutDelta;
    private float _fallTimeoutDelta;

    private int _animIDSpeed;
    private int _animIDGrounded;
    private int _animIDJump;
    private int _animIDFreeFall;
    private int _animIDMotionSpeed;
    private int _animIDRepair;
    private int _animIDHurt;
    private int _animIDDeath;
    private int _animIDCamera;
    private int _animIDHeal;

    private Animator _animator;
    private CharacterController _controller;
    private MoverKitInputs _input;
    private GameObject _mainCamera;
    private bool _hasAnimator;

    protected override void Awake()
    {
        // Registered in Awake so that the Start methods of other components can already find it.
        Instance = this;
        if (_mainCamera == null) _mainCamera = GameObject.FindWithTag("MainCamera");
    }

    protected override void Start()
    {
        characterManager = GetComponent<CharacterManager>();
        _hasAnimator = TryGetComponent(out _animator);
        _controller = GetComponent<CharacterController>();
        _input = GetComponent<MoverKitInputs>();
        AssignAnimationIDs();
        // Both timers start full, so a jump is refused for the first half second on the ground.
        _jumpTimeoutDelta = JumpTimeout;
        _fallTimeoutDelta = FallTimeout;
    }

    protected override void Update()
    {
        // Looked up again only once the animator is gone, which is when the lookup could answer differently.
        if (_animator == null) _hasAnimator = TryGetComponent(out _animator);
        // Runs even when movement is locked, so the grounded state stays current.
        GroundedCheck();
        if (!canMove) return;
        Move();
        // Checked again because canMove may change during the move; while it is false, gravity
        // stops as well.
        if (canMove) JumpAndGravity();
    }

    protected override void LateUpdate()
    {
        // Comes before the rotation is written, so this frame's stick or mouse input is clamped
        // and shown in the same frame.
        ApplyDeviceLook();
        CameraRotation();
    }

    private void AssignAnimationIDs()
    {
        _animIDSpeed = Animator.StringToHash("Speed");
        _animIDGrounded = Animator.StringToHash("Grounded");
        _animIDJump = Animator.StringToHash("Jump");
        _animIDFreeFall = Animator.StringToHash("FreeFall");
        _animIDMotionSpeed = Animator.StringToHash("MotionSpeed");
        _animIDRepair = Animator.StringToHash("Repair");
        _animIDHurt = Animator.StringToHash("Hurt");
        _animIDDeath = Animator.StringToHash("Death");
        _animIDCamera = Animator.StringToHash("Camera");
        _animIDHeal = Animator.StringToHash("Heal");
    }
}

using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;

namespace SchoolEscape.Game.hunter.classic;

/// <summary>The computer hunter of a survivor-side match: patrols, looks, chases, rushes to repairs and swings.</summary>
public partial class EnemyAI : MonoBehaviour
{
    /// <summary>The computer hunter of the running match, one per engine: set when it wakes, let go when it is destroyed.</summary>
    public static EnemyAI Instance
    {
        get => GameEngine.Current?.Instance<EnemyAI>();
        set
        {
            var engine = GameEngine.Current;
            if (engine == null) return;
            engine.SetInstance(value);
            if (value == null) return;
            // The survivors and the game root tell the running hunter through the event bus.
            MatchEvents.ServeOnce(MatchEvents.HunterLetGo, LetGoOfTarget);
            MatchEvents.ServeOnce(MatchEvents.SettlementOpened, LeaveTheField);
        }
    }

    protected override void OnDestroy() => GameEngine.Current?.ClearInstance(this);

    private static void LetGoOfTarget()
    {
        var hunter = Instance;
        if (hunter != null) hunter.lockedPlayer = null;
    }

    private static void LeaveTheField()
    {
        var hunter = Instance;
        if (hunter != null) hunter.gameObject.SetActive(false);
    }

    public Animator animator;
    public NavMeshAgent agent;
    public GameObject enemyBody;
    public EnemyAIState currentState;
    public EnemyAIState lastState;
    public bool canAtk = true;
    public bool isAttackState;
    public RaycastHit hit;
    public float trackDis = 6f;
    public float warnDis = 3f;
    public float attackDis = 1.5f;
    public float trackAngle = 140f;
    public Transform lockedPlayer;
    public float atkCD = 1.5f;
    public float chaseSpeed = 5f;
    public float patrolSpeed = 3f;
    public float patrolCD = 2f;
    public int patrolStep;
    public bool isPatrolBack;
    public float dangerDis = 5f;
    public bool isAroundPlayer;
    public bool hasPlayerInRepair;
    public float lockTime = 5f;
    public float lockTimer;
    public Vector3 tempChasePos;
    public bool isPause;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        agent = GetComponent<NavMeshAgent>();
        Instance = this;
    }

    // The weapon sits on the model, so the clip's swing events must reach the model's subtree as well as this object.
    protected override void Start()
    {
        if (animator == null) animator = GetComponent<Animator>();
        if (agent == null) agent = GetComponent<NavMeshAgent>();
        if (animator != null && animator.avatar == null && enemyBody != null)
            animator.avatar = new Avatar(enemyBody.transform);
    }

    /// <summary>Wakes the hunter at match start: it looks around, then starts its patrol.</summary>
    public void InitEnemy()
    {
        currentState = EnemyAIState.Observe;
        SetEnemyState(EnemyAIState.Observe);
        agent.updateRotation = true;
    }

    protected override void Update()
    {
        if (isPause) return;
        StepState();
        CheckDanger();
    }

    private Vector3 BodyPosition => enemyBody != null ? enemyBody.transform.position : transform.position;

    private float DistanceToTarget => Vector3.Distance(BodyPosition, lockedPlayer.position);

    private void PlayState(string stateName)
    {
        if (animator != null) animator.Play(stateName);
    }
}

using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.hunter.fsm;

/// <summary>The state-machine hunter: patrol, observe, chase and attack as states of a table-driven machine.</summary>
public partial class Enemy : MonoBehaviour
{
    /// <summary>The state-machine hunter of the running match, one per engine: set when it wakes, let go when it is destroyed.</summary>
    public static Enemy Instance
    {
        get => GameEngine.Current?.Instance<Enemy>();
        set => GameEngine.Current?.SetInstance(value);
    }

    protected override void OnDestroy() => GameEngine.Current?.ClearInstance(this);

    public EnemyFSMSystem fsm;
    public NavMeshAgent agent;
    public Animator animator;
    public EnemyStateID currentStateID;
    public EnemyStateID beforeStateID;
    public GameObject slashFX;
    public GameObject hitFX;
    public List<Transform> findPlayerList = new();
    public List<float> playersDis = new();
    public List<float> posIndex = new();
    public int index;
    public Transform lockedPlayer;
    public Transform playerTrans;
    public bool isRuned;
    public float observationRange = 5f;
    public Transform eyes;
    public float trackDis = 5f;
    public float trackAngle = 90f;
    public float dangerDis = 5f;
    public bool isAroundPlayer;
    public RaycastHit hit;
    public float dis;
    public float angle;

    private bool _running;

    protected override void Start()
    {
        Instance = this;
        agent = GetComponent<NavMeshAgent>();
        animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        InitFSM();
    }

    public void InitFSM()
    {
        fsm = new EnemyFSMSystem(this);

        var patrol = new EnemyPatrolState(fsm);
        patrol.AddTransition(EnemyTransition.SeePlayer, EnemyStateID.Chase);
        patrol.AddTransition(EnemyTransition.NoPlayer, EnemyStateID.Observe);

        var chase = new EnemyChaseState(fsm, 2f);
        chase.AddTransition(EnemyTransition.NoPlayer, EnemyStateID.Patrol);
        chase.AddTransition(EnemyTransition.LostPlayer, EnemyStateID.Observe);
        chase.AddTransition(EnemyTransition.CatchPlayer, EnemyStateID.Attack);

        var observe = new EnemyObserveState(fsm);
        observe.AddTransition(EnemyTransition.NoPlayer, EnemyStateID.Patrol);
        observe.AddTransition(EnemyTransition.SeePlayer, EnemyStateID.Chase);

        var attack = new EnemyAttackState(fsm, 4f, true);
        attack.AddTransition(EnemyTransition.LostPlayer, EnemyStateID.Chase);
        attack.AddTransition(EnemyTransition.NoPlayer, EnemyStateID.Patrol);

        fsm.AddState(patrol);
        fsm.AddState(chase);
        fsm.AddState(observe);
        fsm.AddState(attack);
        currentStateID = fsm.currentStateID;
        beforeStateID = EnemyStateID.Patrol;
    }

    protected override void Update()
    {
        var sys = GameSys.Instance;
        if (sys == null || !sys.startGame || fsm == null) return;
        if (!_running) TakeOverAgent();
        fsm.Update(gameObject);
        GetPlayerDis();
    }

    protected override void FixedUpdate() => GetClosestPlayer();

    /// <summary>
    /// The agent is shared with the classic hunter, whose wake-up turns the agent's steering on and whose start
    /// may have left it halted; the machine starts from a moving, turning agent at the running speed.
    /// </summary>
    private void TakeOverAgent()
    {
        _running = true;
        if (agent == null) return;
        agent.isStopped = false;
        agent.updateRotation = true;
        agent.speed = EnemyAttackState.RunSpeed;
    }
}

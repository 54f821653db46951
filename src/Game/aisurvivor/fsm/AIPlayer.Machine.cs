/*
 * Assembles the state-machine survivor and drives it on two clocks. Start finds the parts, the
 * hunter and a first machine, then InitFSM builds the states with their transitions. From then on
 * Update steps the machine once the match has started, while FixedUpdate refreshes the detectors,
 * which leave their findings in public fields such as findEnemy, isCollider, findObject and hide.
 * Actions such as the disguise and burst rolls work from these fields and the timers beside them.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.hunter.fsm;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.aisurvivor.fsm;

/// <summary>
/// The state-machine computer survivor: search, repair, run away, be struck, die and hide in a prop, as states of
/// a table-driven machine, with four detectors refreshed at every physics step.
/// </summary>
public partial class AIPlayer : MonoBehaviour
{
    public NavMeshAgent agent;
    public Animator animator;
    public PlayerStateID currentStateID;
    public AIPlayerType aiType;
    public PlayerFSMSystem fsm;
    public int lifeValue = 5;
    public float moveSpeed = 6f;
    public int index;
    public GameObject body;
    public Machine currentMachine;
    public float runAwayRange = 20f;
    public bool isObject;
    public bool findObject;
    public bool findEnemy;
    /// <summary>
    /// True when the last line cast met something other than the hunter. DetectEnemy leaves it
    /// unchanged when it returns early, and DetectHide adds time only while it is true.
    /// </summary>
    public bool isCollider;
    public bool hide;
    /// <summary>
    /// True blocks the middle survivor's repair roll, the opposite sense of lockObj and
    /// lockAccelerate, where true allows a roll.
    /// </summary>
    public bool lockRepair = true;
    public bool beAttack;
    public bool death;
    public bool repair;
    public Transform enemyTran;
    /// <summary>
    /// Filled by DetectObj and capped at eight props; BecomeObject copies entry 0, and only while
    /// _objectCount is above zero.
    /// </summary>
    public Collider[] colliders = new Collider[8];
    public Transform eyes;
    public RaycastHit hit;
    public float lookDis = 20f;
    /// <summary>
    /// The full cone in degrees: 160 allows 80 to either side of forward, and RunAway ignores the
    /// limit.
    /// </summary>
    public float lookAngle = 160f;
    public float enemyDis;
    public float angle;
    public float hideTime;
    public bool lockObj = true;
    public float objTime = SkillRoll.DisguisePause;
    public bool lockAccelerate = true;
    public float lockAccelerateTime = SkillRoll.BurstPause;
    public bool isAccelerate = true;
    /// <summary>
    /// Covers the first wait only; DetectRepairTime sets a new one at each release.
    /// </summary>
    public float lockRepairTime = 60f;


    protected override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        // With neither a hunter body nor an object named Enemy, enemyTran stays as it was; while
        // it is null, DetectEnemy returns at once and HunterDistance is infinite.
        var hunter = EnemyAI.Instance;
        if (hunter != null && hunter.enemyBody != null) enemyTran = hunter.enemyBody.transform;
        else
        {
            var named = GameObject.Find("Enemy");
            if (named != null) enemyTran = named.transform;
        }
        // Read before any disguise, since BecomeObject adds its copy as another child and hides
        // this one.
        if (transform.childCount > 0) body = transform.GetChild(0).gameObject;
        index = GameRandom.Current.Range(0, MachineCount - 1);
        _objectMask = LayerMask.GetMask("Object");
        InitFSM();
    }

    public void InitFSM()
    {
        fsm = new PlayerFSMSystem(this);

        var search = new PlayerSearchState(fsm);
        search.AddTransition(PlayerTransition.NoEnemy, PlayerStateID.Search);
        search.AddTransition(PlayerTransition.SeeEnemy, PlayerStateID.RunAway);
        search.AddTransition(PlayerTransition.SeeMachine, PlayerStateID.Repair);
        search.AddTransition(PlayerTransition.BeObject, PlayerStateID.Object);

        // Neither Repair nor Search lists CatchEnemy: in this table the way from them to
        // BeAttacked leads through RunAway or Object.
        var repairState = new PlayerRepairState(fsm);
        repairState.AddTransition(PlayerTransition.NoEnemy, PlayerStateID.Search);
        repairState.AddTransition(PlayerTransition.SeeEnemy, PlayerStateID.RunAway);

        var runAway = new PlayerRunAwayState(fsm);
        runAway.AddTransition(PlayerTransition.NoEnemy, PlayerStateID.Search);
        runAway.AddTransition(PlayerTransition.CatchEnemy, PlayerStateID.BeAttacked);
        runAway.AddTransition(PlayerTransition.BeObject, PlayerStateID.Object);

        var beAttacked = new PlayerBeAtteckState(fsm);
        beAttacked.AddTransition(PlayerTransition.SeeEnemy, PlayerStateID.RunAway);
        beAttacked.AddTransition(PlayerTransition.Death, PlayerStateID.Death);

        // Given no transitions, so the table offers no way out of Death.
        var dead = new PlayerDeathState(fsm);

        var disguised = new PlayerObjectState(fsm);
        disguised.AddTransition(PlayerTransition.NoEnemy, PlayerStateID.Search);
        disguised.AddTransition(PlayerTransition.SeeEnemy, PlayerStateID.RunAway);
        disguised.AddTransition(PlayerTransition.CatchEnemy, PlayerStateID.BeAttacked);

        fsm.AddState(search);
        fsm.AddState(repairState);
        fsm.AddState(runAway);
        fsm.AddState(beAttacked);
        fsm.AddState(dead);
        fsm.AddState(disguised);
        currentStateID = fsm.currentStateID;

        SetRunAnimation();
        SetMoveSpeed(moveSpeed);
    }

    protected override void Update()
    {
        var sys = GameSys.Instance;
        if (sys == null || !sys.startGame || fsm == null) return;
        fsm.Update(gameObject);
    }

    protected override void FixedUpdate()
    {
        // From Death on, the detector fields keep their last values.
        if (currentStateID == PlayerStateID.Death) return;
        // Must come before DetectHide, which reads the isCollider set here; at 0.02 s a step,
        // hiding takes about 125 steps.
        DetectEnemy();
        DetectObj();
        DetectHide();
        DetectRepairTime();
    }

    /// <summary>Machines of the match, which never shrink.</summary>
    internal static int MachineCount
    {
        get
        {
            var sys = GameSys.Instance;
            return sys != null ? sys.machinesTrans.Count : 0;
        }
    }

    /// <summary>The machine at the survivor's index, or null when the index is beyond the machine list.</summary>
    internal Machine AimedMachine
    {
        get
        {
            var sys = GameSys.Instance;
            return sys != null && index >= 0 && index < sys.machinesTrans.Count ? sys.machinesTrans[index].GetComponent<Machine>() : null;
        }
    }

    /// <summary>Distance from the watched hunter body, or infinity when there is none.</summary>
    internal float HunterDistance =>
        enemyTran != null ? Vector3.Distance(enemyTran.position, transform.position) : float.PositiveInfinity;

    /// <summary>
    /// The state-machine hunter behind the watched body: the body is the hunter object's model, so the component
    /// is found on the body or above it rather than copied onto the body.
    /// </summary>
    internal Enemy WatchedHunter() => enemyTran != null ? enemyTran.GetComponentInParent<Enemy>() : null;

    /// <summary>Whether the hunter is after this survivor.</summary>
    internal bool IsHuntedBy(Enemy hunter) => hunter != null && hunter.lockedPlayer != null && hunter.lockedPlayer == transform;

    /// <summary>
    /// Start of DetectEnemy's line cast; without an eyes transform it is a point 1.5 above the
    /// survivor's origin.
    /// </summary>
    internal Vector3 EyePosition => eyes != null ? eyes.position : transform.position + Vector3.up * 1.5f;

    /// <summary>
    /// SetAccelerate calls this with the same values, so a burst differs from the normal run only
    /// in the agent's speed.
    /// </summary>
    private void SetRunAnimation()
    {
        if (animator == null) return;
        animator.SetFloat("Speed", 6f);
        animator.SetFloat("MotionSpeed", 1f);
    }
}

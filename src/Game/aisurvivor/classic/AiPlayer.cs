using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.match;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.root;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.lang;

namespace SchoolEscape.Game.aisurvivor.classic;

/// <summary>A computer survivor: walks from machine to machine, decodes by its skill, reacts to hits, goes down.</summary>
public partial class AiPlayer : MonoBehaviour
{
    public int hpValue = 3;
    public float moveSpeed = 5f;
    public float hideSpeed = 3f;
    public CharacterData data;
    public AIPlayerType aiType;
    public AiPlayerState currentState;
    public AiPlayerState lastState;
    public bool beAttack;
    public bool repair;
    public bool lockRepair = true;
    public bool isDying;
    public Animator animator;
    public NavMeshAgent agent;
    public GameObject body;
    public Machine currentMachine;
    public Transform enemyTran;
    public float lookAngle = 160f;
    public float lookDis = 20f;

    /// <summary>Factor on the machine's decoding speed while this survivor decodes; the difficulty sets it.</summary>
    public float decodeScale = 1f;
    public float repairDis = 5f;
    public int machinesIndex;
    public float angle;
    public float enemyDis;
    public bool findEnemy;
    public RaycastHit hit;
    public float hurtCD = 5f;
    public bool lockAccelerate = true;
    public float lockAccelerateTime = SkillRoll.BurstPause;
    public bool isAccelerate = true;
    public bool isAutoRevive;
    public AiInteractable ai;
    public Outline outline;
    public bool isPause;

    protected override void Awake()
    {
        FindParts();
        int machines = GameSys.Instance != null ? GameSys.Instance.machinesTrans.Count : 0;
        machinesIndex = GameRandom.Current.Range(0, machines - 1);
    }

    protected override void Start()
    {
        // A builder may add the model, the other components or the hunter after this component woke.
        FindParts();
        SetFloat("Speed", 6f);
        SetFloat("MotionSpeed", 1f);
        if (agent != null) agent.speed = GameSys.IsSurvivorSide ? moveSpeed : hideSpeed;
    }

    private void FindParts()
    {
        if (animator == null) animator = GetComponent<Animator>();
        if (agent == null) agent = GetComponent<NavMeshAgent>();
        if (ai == null) ai = GetComponent<AiInteractable>();
        if (outline == null) outline = GetComponent<Outline>();
        if (body == null && transform.childCount > 0) body = transform.GetChild(0).gameObject;
        var hunter = EnemyAI.Instance;
        if (enemyTran == null && hunter != null && hunter.enemyBody != null) enemyTran = hunter.enemyBody.transform;
    }

    /// <summary>Sets the survivor moving at match start.</summary>
    public void StartAI()
    {
        JoinTips();
        SetAIState(AiPlayerState.Search);
    }

    /// <summary>A hit of the hunter's weapon: the status row is told after it, so its bar shows the hit taken.</summary>
    public void BeAttack()
    {
        SetAIState(AiPlayerState.Hurt);
        EventListener.Dispatch(PathData.Event_UpdatePlayerStatus, gameObject.name);
    }

    protected override void Update()
    {
        if (isPause || currentState == AiPlayerState.Death) return;
        // Down, the body keeps the clear way it fell in; standing again, it turns with its walk.
        if (agent != null && agent.updateRotation == isDying) agent.updateRotation = !isDying;
        StepState();
        WatchHunter();
    }

    /// <summary>The walking speed; the hunter side always walks at <see cref="hideSpeed"/>.</summary>
    public void SetMoveSpeed(float speed)
    {
        if (agent != null) agent.speed = GameSys.IsSurvivorSide ? speed : hideSpeed;
    }

    private Vector3 BodyPosition => body != null ? body.transform.position : transform.position;

    private void SetFloat(string name, float value)
    {
        if (animator != null) animator.SetFloat(name, value);
    }

    private void SetBool(string name, bool value)
    {
        if (animator != null) animator.SetBool(name, value);
    }

    private static void PlayVoice(string clip)
    {
        var sound = SoundManager.instance;
        if (sound != null) sound.PlayEffect(clip, SoundManager.EffectVolume);
    }

    private const string RepairTip = "正在维修机器！！！";
    private const string DownTip = "已倒地!";
    private const string DeadTip = "已阵亡!";

    private string TipName => body != null ? body.name : name;

    // Joined as the match starts, so the match's first decode, down or death builds no string.
    private void JoinTips()
    {
        Tip(RepairTip);
        Tip(DownTip);
        Tip(DeadTip);
    }

    private void ShowTip(string text)
    {
        var root = GameManager.Instance;
        if (root != null && root.tipsText != null) root.ShowMissonTips(Tip(text));
    }

    /// <summary>The name and the tip's ending, each in the screen's language.</summary>
    private string Tip(string ending) => JoinedText.Of(LanguageManager.getLanguageText(TipName), LanguageManager.getLanguageText(ending));
}

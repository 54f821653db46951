using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.hunter.fsm;
using SchoolEscape.Game.root;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.match;

/// <summary>The rules object of one match: the world it collects, the start sequence, the counters and the endings.</summary>
public partial class GameSys : SystemManager
{
    /// <summary>The running match's rules object, one per engine: set when it wakes, let go when it is destroyed.</summary>
    public static GameSys Instance
    {
        get => GameEngine.Current?.Instance<GameSys>();
        set => GameEngine.Current?.SetInstance(value);
    }

    protected override void OnDestroy() => GameEngine.Current?.ClearInstance(this);

    public bool startGame;
    public int repairTotal;
    public int repairNum;
    /// <summary>
    /// Starts true, but Outcome ignores it until record.ending is set.
    /// </summary>
    public bool final = true;
    public int aiDeathNum;
    public bool addRepair;
    public Machine[] machines;
    public Transform pathTrans;
    public Transform[] trans;
    public Enemy enemy;
    public List<Transform> aiPlayers = new();
    public List<Machine> machinesList = new();
    public List<Transform> machinesTrans = new();
    public List<Transform> pathList = new();
    public RepairPanel repairPanel;
    public GamePanel gamePanel;
    public List<Transform> machinesTransList = new();
    public GameObject player;
    public GameObject playerGo;
    public GameObject playerUI;
    public GameObject endPoint;
    public GameObject dangerousView;
    public GameObject tranferBg;
    public GameObject startPosition;
    public GameObject hunterPosition;
    public int countTime = 3;
    public Text countText;
    public bool isShowDanger;
    /// <summary>
    /// Minutes on the clock, with sce the seconds: 7 and 30 reports 600 - 450 = 150 seconds.
    /// </summary>
    public int min = 10;
    public int sce;
    public readonly MatchRecord record = new();
}

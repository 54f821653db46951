/*
 * Fills the match's lists of machines and patrol points from the scene and sets up the side the
 * user plays. Awake gathers them before the HUD and the run report receive this object; Start then
 * looks up the opponents and hides the gate. GetRepairedMachine later removes entries by shared
 * index, so machinesList and pathList must keep matching order.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.hunter.fsm;
using SchoolEscape.Game.root;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.match;

public partial class GameSys
{
    public const string MachineRootName = "Machine";

    /// <summary>True when the user plays a survivor; a match without a game root counts as the survivor side.</summary>
    public static bool IsSurvivorSide => GameManager.Instance == null || GameManager.Instance.isHidden;

    protected override void Awake()
    {
        Instance = this;
        GetAllMachine();
        GetAllPath();
        SetPanelActive();
        if (GameManager.Instance != null && GameManager.Instance.gamePanel != null) GameManager.Instance.gamePanel.PrepareTexts(this);
        RegisterReport();
    }

    protected override void Start()
    {
        base.Start();
        bool survivorSide = IsSurvivorSide;
        if (survivorSide)
        {
            // Only the survivor side looks up the hunter; on the hunter side this lookup leaves
            // the enemy field untouched.
            var hunter = GameObject.Find("Enemy");
            enemy = hunter != null ? hunter.GetComponent<Enemy>() : null;
        }
        Log.Info("gamesys" + this);
        NoteControllers();
        // The gate stays hidden until GetRepairedMachine counts the third decoded machine.
        if (endPoint != null) endPoint.SetActive(false);
        if (survivorSide && CharacterManager.Instance != null) CharacterManager.Instance.ShowCharacterModel();
    }

    /// <summary>Collects every machine under the scene object "Machine", in hierarchy order.</summary>
    public void GetAllMachine()
    {
        var root = GameObject.Find(MachineRootName);
        if (root == null)
        {
            Log.Warning("GameSys: the match scene has no object named \"Machine\"");
            machines = Array.Empty<Machine>();
            return;
        }
        machines = root.GetComponentsInChildren<Machine>();
        foreach (var machine in machines)
        {
            // The lists are appended to, not cleared, so a second call would enter each machine
            // twice. Decoding shrinks machinesList, while the machines array keeps its full
            // length.
            machinesList.Add(machine);
            machinesTrans.Add(machine.transform);
        }
    }

    /// <summary>Collects the patrol points: the descendants of <see cref="pathTrans"/>, without the root itself.</summary>
    public void GetAllPath()
    {
        if (pathTrans == null)
        {
            trans = Array.Empty<Transform>();
            return;
        }
        trans = pathTrans.GetComponentsInChildren<Transform>();
        // The search also returns the root, so a root with three childless children gives four
        // entries in trans but three in pathList.
        foreach (var point in trans)
            if (point != pathTrans) pathList.Add(point);
    }

    public void SetPanelActive()
    {
        if (repairPanel != null) repairPanel.SetWndState(false);
    }
}

using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.ui;

/// <summary>The match HUD: starts the match when shown, runs the clock, the task lines and the machine icons.</summary>
public partial class GamePanel : WindowManager
{
    public GamePanel gamePanel;
    public GameSys gameSys;
    public GameObject[] repairMachie;
    public int repairIndex;
    public Text timeMin;
    public Text timeSce;
    public bool isStart;
    public GameObject playerTaskUI;
    public GameObject settingPanel;

    protected override void OnEnable() => InitData();

    protected override void Start()
    {
        base.Start();
        gamePanel = this;
        EventListener.On<int>(PathData.Event_UpdateRepairNum, InitTaskInfo);
    }

    protected override void FixedUpdate() => ListenStatus();

    /// <summary>Showing the HUD is what starts the match: the display is reset and the rules object told to begin.</summary>
    public void InitData()
    {
        gameSys = GameSys.Instance;
        // Outside a match the HUD only resets its display.
        if (gameSys != null)
        {
            gameSys.gamePanel = this;
            gameSys.StartGame();
        }
        for (int i = 0; i < repairMachie.Length; i++) repairMachie[i].SetActive(false);
        ShowTimeLeft(gameSys);
        repairIndex = 0;
        ShowDecoding(0);
        JoinTaskLines();
        InitTaskInfo(0);
    }

    /// <summary>
    /// Builds, while the match loads, the texts the HUD shows when it opens after the intro (the task lines, the
    /// clock's digits), so that opening it builds no string.
    /// </summary>
    public void PrepareTexts(GameSys sys)
    {
        ShowTimeLeft(sys);
        JoinTaskLines();
    }

    /// <summary>Lights one more machine icon for each decoded machine the rules object reports; five at most.</summary>
    public void ListenStatus()
    {
        if (gameSys == null || !gameSys.addRepair) return;
        gameSys.addRepair = false;
        if (repairIndex > 4 || repairIndex >= repairMachie.Length) return;
        repairMachie[repairIndex].SetActive(true);
        repairIndex++;
    }

    /// <summary>Pauses the match for the settings window.</summary>
    public void SettingClick()
    {
        settingPanel.SetActive(true);
        if (gameSys != null)
        {
            if (gameSys.playerUI != null) gameSys.playerUI.SetActive(false);
            gameSys.PauseAI();
        }
        ADManager._instance.showInsertDelay(ADManager.PanelInsertDelay, 8);
    }
}

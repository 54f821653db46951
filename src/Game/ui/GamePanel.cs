using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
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

    public void CountDown(bool start) { }
    public void InitTaskInfo(int repairNum) { }
    public void SettingClick() { }
}

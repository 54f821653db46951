using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.match;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

/// <summary>The pause menu of a match: continue, or quit to the menu without a settlement.</summary>
public partial class SettingPanel
{
    public GamePanel gamePanel;
    public PlayerStatusPanel playerStatusPanel;
    /// <summary>"coutinue_btn" and "return_btn", shown only while a match is loaded.</summary>
    public GameObject[] matchButtons;

    // The same panel serves the menu and the match; a loaded match scene is what tells them apart.
    protected override void OnEnable()
    {
        CancelKeyCapture();
        ShowOptions();
        ShowDifficulty();
        bool inMatch = GameSys.Instance != null;
        if (matchButtons == null) return;
        for (int i = 0; i < matchButtons.Length; i++) matchButtons[i].SetActive(inMatch);
    }

    /// <summary>Back to the match; over a paused match, back to the pause, which the match stays in.</summary>
    private static void ResumeRunningMatch()
    {
        var sys = GameSys.Instance;
        if (sys == null) return;
        var pause = sys.GetComponent<MatchPause>();
        if (pause != null && pause.IsPaused) return;
        if (sys.playerUI != null) sys.playerUI.SetActive(true);
        sys.ResumeAI();
    }

    private void ReturnToMenu()
    {
        var sys = GameSys.Instance;
        if (sys == null)
        {
            SetWndState(false);
            return;
        }
        sys.ResumeAI();
        StopGameBySetting();
    }

    /// <summary>Leaves the match for the menu: no settlement, nothing saved.</summary>
    public void StopGameBySetting()
    {
        var sys = GameSys.Instance;
        if (sys.playerUI != null) sys.playerUI.SetActive(false);
        gamePanel.SetWndState(false);
        playerStatusPanel.SetWndState(false);
        if (EnemyAI.Instance != null) EnemyAI.Instance.gameObject.SetActive(false);
        sys.EndAI();
        Log.Info("打开面板");
        ADManager._instance.showInsertDelay(ADManager.PanelInsertDelay, 10);
        sys.record.Ended(MatchRecord.Quit);
        resSvc.AsyncLoadScene("Main", OnMenuLoaded);
    }

    private void OnMenuLoaded()
    {
        GameManager.Instance.mainPanel.SetWndState(true);
        SetWndState(false);
        SoundManager.instance.PlayBgMusic(SoundName.mainBgm, 1f);
    }
}

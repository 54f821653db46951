using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.root;

public partial class GameManager
{
    public GameSys gameSys;
    public SettlePanel settlePanel;
    public GamePanel gamePanel;
    public PlayerStatusPanel playerStatusPanel;
    public PausePanel pausePanel;

    /// <summary>Takes the running match's rules object from the scene object "GameSys".</summary>
    public void FindGameSys()
    {
        var go = GameObject.Find("GameSys");
        gameSys = go != null ? go.GetComponent<GameSys>() : null;
    }

    /// <summary>Ends the running match and opens the settlement; the scene stays until the settlement leaves it.</summary>
    public void StopGame()
    {
        var rules = gameSys != null ? gameSys : GameSys.Instance;
        EventListener.Dispatch(MatchEvents.MatchStopping);
        if (rules != null && rules.playerUI != null) rules.playerUI.SetActive(false);
        if (gamePanel != null) gamePanel.SetWndState(false);
        if (playerStatusPanel != null) playerStatusPanel.SetWndState(false);
        if (settlePanel != null) settlePanel.SetWndState(true);
        EventListener.Dispatch(MatchEvents.SettlementOpened);
        if (rules != null)
        {
            rules.EndAI();
            // The hunter's nearness means nothing once the match is over; its red edge must not frame the settlement.
            rules.SetDangerView(false);
        }
        Log.Info("打开面板");
        if (ADManager._instance != null) ADManager._instance.showInsertDelay(0.8f, 9);
        var sound = SoundManager.instance;
        if (sound == null) return;
        sound.StopOtherMusic();
        sound.StopOther1Music();
    }
}

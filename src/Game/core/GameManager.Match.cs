using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.match;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.core;

public partial class GameManager
{
    public GameSys gameSys;
    public SettlePanel settlePanel;
    public GamePanel gamePanel;
    public PlayerStatusPanel playerStatusPanel;

    /// <summary>Takes the running match's rules object from the scene object "GameSys".</summary>
    public void FindGameSys()
    {
        var go = GameObject.Find("GameSys");
        gameSys = go != null ? go.GetComponent<GameSys>() : null;
    }

    public void StopGame() { }
}

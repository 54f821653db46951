/*
 * Shows the state of the match's survivors and reacts to status events. Enabling the panel fetches
 * GameSys, binds characters to rows and resets the rows; an event carrying a character's object
 * name then goes through UpdatePlayerStatus to the matching row, where ReactComputer or ReactUser
 * changes the bar and marks. The character fields and both dictionaries are shared by these steps
 * and have to be rebuilt together for a new match.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.root;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.ui;

/// <summary>One status row per survivor on the field: portrait, name, health bar, hit, down and decoding marks.</summary>
public partial class PlayerStatusPanel : WindowManager
{
    public PlayerStatusPanel playerStatusPanel;
    public GameSys gameSys;
    public RectTransform traAIPlayer1;
    public RectTransform traAIPlayer2;
    public RectTransform traAIPlayer3;
    public RectTransform traAIPlayer;
    public AiPlayer aIPlayer1;
    public AiPlayer aIPlayer2;
    public AiPlayer aIPlayer3;
    public AiPlayer aIPlayer4;
    public CharacterManager chaPlayer;
    public Dictionary<AiPlayer, RectTransform> aiPlayerDic = new();
    public Dictionary<CharacterManager, RectTransform> chaPlayerDic = new();
    public CharacterData playerData;

    protected override void OnEnable()
    {
        gameSys = GameSys.Instance;
        // With no GameSys there are no survivors to bind, so the rows stay as they were.
        if (gameSys != null)
        {
            GetGameSysPlayer();
            SetAllModelInit();
        }
        Log.Info("===InitInfo===");
    }

    protected override void Start()
    {
        base.Start();
        playerStatusPanel = this;
        EventListener.On<string>(PathData.Event_UpdatePlayerStatus, UpdatePlayerStatus);
    }

    /// <summary>
    /// Rebinds and resets without fetching GameSys again, so gameSys must already be set.
    /// </summary>
    public void InitInfo()
    {
        GetGameSysPlayer();
        SetAllModelInit();
    }

    /// <summary>Refreshes the row whose character's object has this name; a name of no row changes nothing.</summary>
    public void UpdatePlayerStatus(string name)
    {
        Log.Info("UpdatePlayerStatus===监听");
        OfferToComputer(aIPlayer1, name);
        OfferToComputer(aIPlayer2, name);
        OfferToComputer(aIPlayer3, name);
        if (GameManager.Instance.isHidden)
        {
            if (chaPlayer != null && chaPlayer.gameObject.name == name && chaPlayerDic.TryGetValue(chaPlayer, out var row))
                ReactUser(chaPlayer, row);
        }
        else OfferToComputer(aIPlayer4, name);
    }

    /// <summary>
    /// Matches by object name, then takes the row from the dictionary. The caller does not stop at
    /// a match, so computer survivors sharing a name would all react.
    /// </summary>
    private void OfferToComputer(AiPlayer player, string name)
    {
        if (player != null && player.gameObject.name == name && aiPlayerDic.TryGetValue(player, out var row))
            ReactComputer(player, row);
    }
}

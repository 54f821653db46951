using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

/// <summary>
/// Where gifts are drawn and credited: the level-up gifts and the two treasure chests. Up to three gift slots
/// (coins, an item, a character fragment) are filled, revealed one after another, and saved.
/// </summary>
public partial class AwardPanel : WindowManager
{
    public AwardPanel awardPanel;
    public SettlePanel settlePanel;
    public MainPanel mainPanel;
    public GamePanel gamePanel;
    public PlayerStatusPanel statusPanel;
    public bool isGame;
    public GameObject[] props = new GameObject[3];
    public List<GameObject> propList = new();
    public Sprite imageMoney;
    public Sprite[] imageCharacterClip = new Sprite[5];
    /// <summary>The save's own fragment counts, not a copy.</summary>
    public int[] characterClip;
    public int money;

    protected override void OnEnable() => HideGifts();

    protected override void Start()
    {
        base.Start();
        awardPanel = this;
        characterClip = GameManager.Instance.playerData.characterChip;
        var game = GameManager.Instance;
        if (gamePanel == null) gamePanel = game.gamePanel;
        if (statusPanel == null) statusPanel = game.playerStatusPanel;
    }

    public void IsGame() => isGame = true;

    /// <summary>Closes the award; after a settlement it also leaves the match for the menu.</summary>
    public void CloseAwardPanel()
    {
        SetWndState(false);
        PlayClick();
        if (!isGame) return;
        if (settlePanel != null) settlePanel.SetWndState(false);
        if (gamePanel != null) gamePanel.SetWndState(false);
        if (statusPanel != null) statusPanel.SetWndState(false);
        GameManager.Instance.gameSys = null;
        isGame = false;
        ResSvc.Instance.AsyncLoadScene("Main", BackInMenu);
    }

    private void BackInMenu()
    {
        mainPanel.SetWndState(true);
        SoundManager.instance.PlayBgMusic(SoundName.mainBgm, 1f);
    }

    private void HideGifts()
    {
        for (int i = 0; i < props.Length; i++)
            if (props[i] != null) props[i].SetActive(false);
    }
}

using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Tweening;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

/// <summary>The end-of-match settlement: result, counted lines, level progress.</summary>
public partial class SettlePanel : WindowManager
{
    public const string MachineLine = "破译一台密码机";
    public const string StoppedLine = "成功阻止一位玩家";
    private const float EmblemSeconds = 0.8f;

    public SettlePanel settlePanel;
    public GameSys gameSys;
    public AwardPanel awardPanel;
    public GamePanel gamePanel;
    public MainPanel mainPanel;
    public int levelPrgData;
    public int levelData;
    public bool AddLevel;
    public Image levelPrg;
    public Text textLevelPrg;
    public Text textLevel;
    public Text nextLevel;
    public Image playerHead;
    public GameObject aiPlayer;
    public Image resultFinal;
    public GameObject youxishengli;
    public GameObject youxishibai;
    public GameObject[] resultMachine = new GameObject[0];
    public Sprite[] imageFinal = new Sprite[2];
    public int levelNum;

    protected override void OnEnable() => InitInfo();

    protected override void Start()
    {
        base.Start();
        settlePanel = this;
    }

    /// <summary>Sets the panel up for the match that just ended and starts counting its result.</summary>
    public void InitInfo()
    {
        var game = GameManager.Instance;
        gameSys = GameSys.Instance;
        levelNum = 0;
        levelData = game.playerData.level;
        levelPrgData = game.playerData.levelPrg;
        SetText(textLevelPrg, levelPrgData);
        levelPrg.fillAmount = BarFill(levelPrgData);
        SetText(textLevel, levelData);
        SetText(nextLevel, levelData + 1);
        resultFinal.transform.localScale = Vector3.zero;
        aiPlayer.SetActive(game.isHidden);
        AddLevel = false;
        youxishengli.SetActive(false);
        youxishibai.SetActive(false);
        InitLines(game);
        string line = LanguageManager.getLanguageText(game.isHidden ? MachineLine : StoppedLine);
        for (int i = 0; i < resultMachine.Length; i++)
        {
            resultMachine[i].SetActive(false);
            SetText(resultMachine[i].transform.GetChild(0), line);
        }
        resultFinal.sprite = imageFinal[Victory ? 0 : 1];
        resultFinal.transform.TweenScale(1f, EmblemSeconds);
        StartCounting(gameSys != null ? gameSys.repairNum : 0);
        ChangeTouxiang(game.isHidden ? game.currentHideIndex : game.currentHunterIndex);
    }

    public void ChangeTouxiang(int index) => playerHead.sprite = GameManager.Instance.touxiangList[index].sprite;

    /// <summary>
    /// The continue button: to the level-up award when a level was gained, else back to the menu. A press before
    /// the count is over settles the result at once, so that leaving early never loses the match's points.
    /// </summary>
    public void OpenAwardPanel()
    {
        FinishCounting();
        if (AddLevel)
        {
            awardPanel.SetWndState(true);
            awardPanel.GetLevelUpBox(levelData);
            awardPanel.IsGame();
            AddLevel = false;
        }
        else
        {
            SetWndState(false);
            ResSvc.Instance.AsyncLoadScene("Main", BackInMenu);
        }
        ADManager._instance.showInsertDelay(ADManager.PanelInsertDelay, 11);
    }

    // The match's music would otherwise go on playing in the menu.
    private void BackInMenu()
    {
        mainPanel.SetWndState(true);
        SoundManager.instance.PlayBgMusic(SoundName.mainBgm, 1f);
    }

    private bool Victory => gameSys != null && gameSys.final;
}

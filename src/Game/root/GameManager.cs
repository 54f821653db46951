using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.root;

/// <summary>The game root: saved progress, the chosen side and characters, the long-lived panels, mission tips.</summary>
public partial class GameManager : SingletonMono<GameManager>
{
    public PlayerData playerData;
    /// <summary>True when the user plays a survivor, false for the hunter.</summary>
    public bool isHidden = true;
    public LoadingPanel loadingPanel;
    public Text tipsText;
    public int currentHideIndex;
    public int currentHunterIndex;
    public Image[] touxiangList;
    public MainPanel mainPanel;

    protected override void Awake()
    {
        base.Awake();
        playerData = GetComponent<PlayerData>();
        playerData.GetData();
        currentHideIndex = 0;
        currentHunterIndex = 4;
    }

    /// <summary>Shows a tip for 3 s above the other interface elements; a new tip replaces the old one and gets its own 3 s.</summary>
    public void ShowMissonTips(string tipsMessage)
    {
        var tipBox = tipsText.transform.parent;
        tipBox.gameObject.SetActive(true);
        tipsText.text = tipsMessage;
        tipBox.SetAsLastSibling();
        CancelInvoke(nameof(HideMissonTips));
        Invoke(nameof(HideMissonTips), 3f);
    }

    public void HideMissonTips() => tipsText.transform.parent.gameObject.SetActive(false);

    public void DestroyObj() => Destroy(gameObject);
}

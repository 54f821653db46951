using SchoolEscape.Engine.UI;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

/// <summary>The menu hub: opens every menu panel and shows the portrait of the character on display.</summary>
public class MainPanel : WindowManager
{
    private const float ClickVolume = 0.7f;
    private const float InsertDelay = 0.8f;

    public ModelPanel modelPanel;
    public StorePanel storePanel;
    public CharacterPanel characterPanel;
    public ChatacterStorePanel chatacterStorePanel;
    public TreasurePanel treasurePanel;
    public SignPanel signPanel;
    public SettingPanel settingPanel;
    public HowToPlayPanel howToPlay;
    public Image touxiang;

    // Replaces the base creation hook: the menu's buttons call these operations directly. The character store is
    // created with the menu, so that a character given before it is first opened still reaches the save.
    protected override void Awake()
    {
        EventListener.On<int>(PathData.Event_ChangeCharacter, ChangeTouxiang);
        if (chatacterStorePanel != null) chatacterStorePanel.Create();
    }

    public void OpenSignPanel() => Open(signPanel, 1);
    public void OpenSettingPanel() => Open(settingPanel, 2);
    public void OpenCharacterPanel() => Open(characterPanel, 3);
    public void OpenTreasurePanel() => Open(treasurePanel, 4);
    public void OpenChatacterStorePanel() => Open(chatacterStorePanel, 5);
    public void OpenStorePanel() => Open(storePanel, 6);
    public void OpenModelPanel() => Open(modelPanel, 7);

    /// <summary>The how-to-play card of the side chosen last.</summary>
    public void OpenHowToPlay()
    {
        howToPlay.Show(GameManager.Instance.isHidden);
        SoundManager.instance.PlayEffect(SoundName.click, ClickVolume);
    }

    public void ChoicePlayerGame()
    {
        // Set before opening: CharacterPanel reads this flag in OnEnable to pick the button group
        // and the model to show.
        GameManager.Instance.isHidden = true;
        OpenCharacterPanel();
    }

    public void ChoiceEnemyGame()
    {
        GameManager.Instance.isHidden = false;
        OpenCharacterPanel();
    }

    /// <summary>
    /// The index must lie within touxiangList; it is not range-checked here.
    /// </summary>
    public void ChangeTouxiang(int index) => touxiang.sprite = GameManager.Instance.touxiangList[index].sprite;

    public void Yszc() => ADManager._instance.yszc();

    public void More() => ADManager._instance.more();

    /// <summary>
    /// insertNumber differs per panel, 1 to 7 here; GamePanel's settings window passes 8.
    /// </summary>
    private static void Open(WindowManager panel, int insertNumber)
    {
        panel.SetWndState(true);
        SoundManager.instance.PlayEffect(SoundName.click, ClickVolume);
        ADManager._instance.showInsertDelay(InsertDelay, insertNumber);
    }
}

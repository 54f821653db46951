using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

/// <summary>
/// Character selection, the last screen before a match: the chosen side's characters (a locked one is unlocked
/// by a rewarded video), up to three owned items to carry, and the start of the match.
/// </summary>
public partial class CharacterPanel : WindowManager
{
    /// <summary>Character index of hunter button 0.</summary>
    public const int FirstHunter = 4;

    public CharacterPanel characterPanel;
    public MainPanel mainPanel;
    public GamePanel gamePanel;
    public LoadingPanel loadingPanel;
    public PlayerStatusPanel statusPanel;
    public List<Button> allCharacter = new();
    public List<GameObject> hiderBtn = new();
    public List<GameObject> hunterBtn = new();
    public GameObject hiderBtnParent;
    public GameObject hunterBtnParent;
    /// <summary>The save's own unlock flags, not a copy.</summary>
    public bool[] unlockCharacterData;
    /// <summary>The background of the character on display.</summary>
    public Text characterInfo;

    // Replaces the base creation hook: the panel's controls call their operations directly.
    protected override void Awake()
    {
        var icons = AssetManager.instance;
        nullSprite = icons.GetIconSprite2D(PanelPictures.Null);
        selectImage = icons.GetIconSprite2D(PanelPictures.ItemFrameChosen);
        cancelImage = icons.GetIconSprite2D(PanelPictures.ItemFrame);
    }

    protected override void OnEnable()
    {
        ShowOwnedProps();
        EmptySlots();
        var game = GameManager.Instance;
        int index = game.isHidden ? game.currentHideIndex : game.currentHunterIndex;
        Log.Info("现在的index是：" + index);
        ShowModel(index);
        hiderBtnParent.SetActive(game.isHidden);
        hunterBtnParent.SetActive(!game.isHidden);
        ShowUnlocked();
    }

    protected override void Start()
    {
        base.Start();
        characterPanel = this;
        var game = GameManager.Instance;
        if (gamePanel == null) gamePanel = game.gamePanel;
        if (loadingPanel == null) loadingPanel = game.loadingPanel;
        if (statusPanel == null) statusPanel = game.playerStatusPanel;
        for (int i = 0; i < hiderBtn.Count; i++) Listen(hiderBtn[i], i);
        for (int i = 0; i < hunterBtn.Count; i++) Listen(hunterBtn[i], FirstHunter + i);
    }

    public void CloseCharacterPanel()
    {
        SetWndState(false);
        PlayClick();
    }

    public void SetDisplayModelImage(Button head) => PlayClick();

    private void ShowModel(int index)
    {
        if (CharacterModelManager.instance != null) CharacterModelManager.instance.ShowCharacterModel(index);
        var catalogue = CharacterDataManager.instance;
        if (characterInfo != null && catalogue != null && catalogue.characterDic != null && catalogue.characterDic.TryGetValue(index, out var data))
            characterInfo.text = LanguageManager.getLanguageText(data.Description);
    }
}

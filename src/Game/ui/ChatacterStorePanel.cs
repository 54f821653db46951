using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

/// <summary>
/// The character store: the seven characters with their fragment progress; a locked one is unlocked with three
/// fragments (kept) or a rewarded video, and showing an unlocked one puts it in use. It listens for characters
/// given elsewhere (the calendar's seventh day) from the launch on, so such a gift always reaches the save.
/// </summary>
public partial class ChatacterStorePanel : WindowManager
{
    public const int FragmentsToUnlock = 3;

    public ChatacterStorePanel chatacterStorePanel;
    /// <summary>Fragment progress: the count followed by "/3".</summary>
    public Text clip;
    /// <summary>Fills to the held fraction of three fragments.</summary>
    public Image imageClip;
    public Text nameText;
    public Text info;
    public GameObject unlockBtnObj;
    public GameObject unlockBtnObj_video;
    public GameObject use_btn;
    /// <summary>Shown while the character on display is the one in use.</summary>
    public GameObject inUseMark;
    /// <summary>The survivor buttons; their count is the first hunter index.</summary>
    public List<Button> playersBtn = new();
    /// <summary>Every character button by character index: child 0 the frame holding the icon, child 1 the lock.</summary>
    public List<Button> allCharacters = new();
    /// <summary>The save's own unlock flags, not a copy.</summary>
    public bool[] unlockCharacterData;
    /// <summary>The save's own fragment counts, not a copy.</summary>
    public int[] unlockCharacterClipData;
    public int currentUseIndex;
    public int currentSelectIndex;

    private bool _created;

    protected override void Awake() => Create();

    /// <summary>
    /// The panel's creation work; the menu runs it when the game root is created, since a hidden panel wakes only
    /// when first shown and the unlock event must be heard before that.
    /// </summary>
    public void Create()
    {
        if (_created) return;
        _created = true;
        OnAwake();
        var game = GameManager.Instance;
        game.currentHideIndex = 0;
        game.currentHunterIndex = playersBtn.Count;
        EventListener.On<int>(PathData.EventGetCharacter, UnlockCharacter);
    }

    protected override void Start()
    {
        base.Start();
        chatacterStorePanel = this;
    }

    protected override void OnEnable()
    {
        TakeSavedLists();
        HideUnlockedLocks();
        var icons = AssetManager.instance;
        var catalogue = CharacterDataManager.instance.characterDic;
        for (int k = 0; k < allCharacters.Count; k++)
            if (catalogue.TryGetValue(k, out var data)) Icon(allCharacters[k]).sprite = icons.GetIconSprite2D(data.iconDir);
        ShowCharacter(GameManager.Instance.currentHideIndex);
        use_btn.SetActive(false);
        ShowUseState();
    }

    public override void OnBtnClick(GameObject go)
    {
        switch (go.name)
        {
            case "unlock_btn":
                if (HasFragments(currentSelectIndex)) UnlockCharacter(currentSelectIndex);
                break;
            case "unlock_btn_video":
                ADManager._instance.showVideo(() => UnlockCharacter(currentSelectIndex), null);
                break;
            case "use_btn":
                UseCharacter(currentSelectIndex);
                break;
            default:
                int k = CharacterOfButton(go.name);
                if (k >= 0) ShowCharacter(k);
                break;
        }
        PlayClick();
    }

    public void CloseChatacterStorePanel()
    {
        SetWndState(false);
        ShowCharacter(currentUseIndex);
    }

    /// <summary>Sets the flag (saved at once, fragments kept) and offers the "use" button; the character in use stays.</summary>
    public void UnlockCharacter(int i)
    {
        Log.Info("解锁新人物！！！" + i);
        TakeSavedLists();
        if (i < 0 || i >= unlockCharacterData.Length) return;
        unlockCharacterData[i] = true;
        HideUnlockedLocks();
        GameManager.Instance.playerData.AddUnLockCharacter(unlockCharacterData);
        ShowUnlockButtons(i);
        ShowUseState();
    }

    /// <summary>Puts character <paramref name="k"/> in use on its side and frames its button.</summary>
    public void UseCharacter(int k)
    {
        FrameInUse(k);
        var game = GameManager.Instance;
        if (k > playersBtn.Count - 1) game.currentHunterIndex = k;
        else game.currentHideIndex = k;
        currentUseIndex = k;
        use_btn.SetActive(false);
        ShowUseState();
    }

    private void TakeSavedLists()
    {
        var data = GameManager.Instance.playerData;
        unlockCharacterData = data.unlockCharacter;
        unlockCharacterClipData = data.characterChip;
    }
}

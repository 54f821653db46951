using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

public partial class CharacterPanel
{
    public const string UnlockQuestion = "观看视频解锁该角色？";
    public const string UnlockedTip = "已解锁";

    /// <summary>The question shown over the panel before a locked character's video: yes plays it, no closes it.</summary>
    public GameObject unlockAsk;

    private int _askedFor = -1;

    /// <summary>A tap on character <paramref name="k"/>: select it, or, while it is locked, ask whether to watch the video that unlocks it.</summary>
    public void OnCharacterClick(int k)
    {
        if (!unlockCharacterData[k])
        {
            _askedFor = k;
            if (unlockAsk != null) unlockAsk.SetActive(true);
            else UnlockAskYes();
            return;
        }
        var icons = AssetManager.instance;
        for (int j = 0; j < allCharacter.Count; j++)
        {
            var frame = allCharacter[j].transform.GetChild(0);
            frame.gameObject.SetActive(j == k);
            frame.GetComponent<Image>().sprite = icons.GetIconSprite2D(j == k ? PanelPictures.CharacterFrameChosen : PanelPictures.CharacterFrame);
        }
        var game = GameManager.Instance;
        if (k >= FirstHunter) game.currentHunterIndex = k;
        else game.currentHideIndex = k;
        ShowModel(k);
    }

    /// <summary>The question's yes: the video plays, and its end unlocks the character asked about.</summary>
    public void UnlockAskYes()
    {
        if (unlockAsk != null) unlockAsk.SetActive(false);
        int k = _askedFor;
        _askedFor = -1;
        if (k < 0) return;
        ADManager._instance.showVideo(() => UnlockByVideo(k), null);
    }

    public void UnlockAskNo()
    {
        _askedFor = -1;
        if (unlockAsk != null) unlockAsk.SetActive(false);
    }

    /// <summary>
    /// Unlocks without selecting. The flag is saved at once: a watched video must not be lost when the game
    /// closes before the next match.
    /// </summary>
    private void UnlockByVideo(int k)
    {
        Log.Info("视频解锁" + k);
        unlockCharacterData[k] = true;
        GameManager.Instance.playerData.SaveData();
        ShowUnlocked();
        GameManager.Instance.ShowMissonTips(LanguageManager.getLanguageText(UnlockedTip));
    }

    /// <summary>Hides the lock of every unlocked character of the shown side; a locked one keeps its lock.</summary>
    private void ShowUnlocked()
    {
        unlockCharacterData = GameManager.Instance.playerData.unlockCharacter;
        var group = GameManager.Instance.isHidden ? hiderBtn : hunterBtn;
        int first = GameManager.Instance.isHidden ? 0 : hiderBtn.Count;
        for (int i = 0; i < group.Count; i++)
            if (unlockCharacterData[first + i]) group[i].transform.GetChild(2).gameObject.SetActive(false);
    }

    private void Listen(GameObject button, int k) => button.GetComponent<Button>().onClick.AddListener(() => OnCharacterClick(k));
}

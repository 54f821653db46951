using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

public partial class CharacterPanel
{
    /// <summary>A tap on character <paramref name="k"/>: select it, or, while it is locked, offer the video that unlocks it.</summary>
    public void OnCharacterClick(int k)
    {
        if (!unlockCharacterData[k])
        {
            ADManager._instance.showVideo(() => UnlockByVideo(k), null);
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

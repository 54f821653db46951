using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.progress;
using System.Globalization;

namespace SchoolEscape.Game.ui;

public partial class ChatacterStorePanel
{
    private const int ViewingMark = 3;

    /// <summary>Object names of the character buttons, by character index.</summary>
    public static readonly string[] ButtonNames = { "player1", "player2", "player3", "player4", "enemy1", "enemy2", "enemy3" };

    /// <summary>The fragment slot of each character, by character index; -1 for the two that are always owned.</summary>
    public static readonly int[] FragmentSlot = { -1, 0, 1, 2, -1, 3, 4 };

    /// <summary>Shows character <paramref name="k"/>: fragments, unlock or use, name, story and model; an unlocked one goes in use.</summary>
    public void ShowCharacter(int k)
    {
        if (k < 0 || k >= ButtonNames.Length) return;
        TakeSavedLists();
        int held = Fragments(k);
        clip.text = held.ToString(CultureInfo.InvariantCulture) + "/" + FragmentsToUnlock;
        imageClip.fillAmount = Math.Min(1f, held / (float)FragmentsToUnlock);
        ShowUnlockButtons(k);
        if (CharacterDataManager.instance.characterDic.TryGetValue(k, out var data))
        {
            nameText.text = LanguageManager.getLanguageText(data.chineseName);
            info.text = LanguageManager.getLanguageText(data.Description);
        }
        if (CharacterModelManager.instance != null) CharacterModelManager.instance.ShowCharacterModel(k);
        currentSelectIndex = k;
        if (unlockCharacterData[k]) UseCharacter(k);
        ShowUseState();
    }

    /// <summary>The chosen frame marks the character last put in use, every other button the plain one.</summary>
    private void FrameInUse(int k)
    {
        var icons = AssetManager.instance;
        for (int j = 0; j < allCharacters.Count; j++)
            Frame(allCharacters[j]).sprite = icons.GetIconSprite2D(j == k ? PanelPictures.CharacterFrameChosen : PanelPictures.CharacterFrame);
    }

    /// <summary>An unlocked character offers "use"; a locked one the fragment unlock once it has three fragments, else the video.</summary>
    private void ShowUnlockButtons(int k)
    {
        bool unlocked = unlockCharacterData[k];
        use_btn.SetActive(unlocked);
        unlockBtnObj.SetActive(!unlocked && HasFragments(k));
        unlockBtnObj_video.SetActive(!unlocked && !HasFragments(k));
    }

    /// <summary>"In use" under the story when the one on display is in use; otherwise its button is marked as the one viewed.</summary>
    private void ShowUseState()
    {
        bool inUse = unlockCharacterData[currentSelectIndex] && currentUseIndex == currentSelectIndex && !use_btn.activeSelf;
        inUseMark.SetActive(inUse);
        for (int k = 0; k < allCharacters.Count; k++)
            allCharacters[k].transform.GetChild(ViewingMark).gameObject.SetActive(k == currentSelectIndex && !inUse);
    }

    private void HideUnlockedLocks()
    {
        for (int k = 0; k < allCharacters.Count && k < unlockCharacterData.Length; k++)
            if (unlockCharacterData[k]) allCharacters[k].transform.GetChild(1).gameObject.SetActive(false);
    }

    /// <summary>Fragments held; the two characters with no fragment slot always count as three.</summary>
    private int Fragments(int k)
    {
        int slot = FragmentSlot[k];
        return slot < 0 ? FragmentsToUnlock : slot < unlockCharacterClipData.Length ? unlockCharacterClipData[slot] : 0;
    }

    private bool HasFragments(int k) => k >= 0 && k < FragmentSlot.Length && Fragments(k) >= FragmentsToUnlock;

    private static int CharacterOfButton(string name) => Array.IndexOf(ButtonNames, name);

    private static Image Frame(Button button) => button.transform.GetChild(0).GetComponent<Image>();

    private static Image Icon(Button button) => button.transform.GetChild(0).GetChild(0).GetComponent<Image>();
}

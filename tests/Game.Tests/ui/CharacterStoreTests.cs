/*
 * Checks the character store: which unlock a locked character offers, how fragments and videos
 * unlock it, and when a character comes into use. Tests set fragments or unlocks in Save, open the
 * store from its menu button and tap its buttons by name. Looking at a character changes
 * currentSelectIndex and the model. The index in use changes only if that character is unlocked.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class CharacterStoreTests : StoreFixture
{
    private ChatacterStorePanel Store => Game.mainPanel.chatacterStorePanel;

    private void OpenWithFragments(params int[] chips)
    {
        // Fragments are copied before the store opens. A shorter list changes only the first
        // slots, and a call without arguments leaves them as they are.
        Array.Copy(chips, Save.characterChip, chips.Length);
        Open("chatacterStore_btn");
    }

    private void Tap(string name) => Click(UiUnder("ChatacterStorePanel", name));

    /// <summary>
    /// Uses activeInHierarchy, so a button under a hidden parent counts as not shown.
    /// </summary>
    private static bool Shown(GameObject go) => go.activeInHierarchy;

    /// <summary>
    /// Returns the position of the first active model under characterParent, or -1 if none is
    /// active.
    /// </summary>
    private int ModelShown()
    {
        var models = CharacterModelManager.instance.characterParent;
        for (int k = 0; k < models.childCount; k++)
            if (models.GetChild(k).gameObject.activeSelf) return k;
        return -1;
    }

    [Theory]
    [InlineData("player2", 1, 0, "0/3", 0f, false)]
    [InlineData("player3", 2, 2, "2/3", 2f / 3f, false)]
    [InlineData("player4", 3, 3, "3/3", 1f, true)]
    [InlineData("enemy2", 5, 3, "3/3", 1f, true)]
    [InlineData("enemy3", 6, 1, "1/3", 1f / 3f, false)]
    public void LockedCharacter_ShowsItsFragments_AndTheUnlockThatFits(string button, int k, int held, string text, float fill, bool byFragments)
    {
        var chips = new int[5];
        // FragmentSlot maps a character to its fragment counter, since seven characters share five
        // counters. Character 2, for example, uses slot 1, and holding 2 of 3 fills the bar to
        // 2/3.
        chips[ChatacterStorePanel.FragmentSlot[k]] = held;
        OpenWithFragments(chips);

        Tap(button);

        Assert.Equal(text, Store.clip.text);
        Assert.Equal(fill, Store.imageClip.fillAmount, 3);
        Assert.Equal(byFragments, Shown(Store.unlockBtnObj));
        // The two unlock buttons exclude each other: three fragments offer the fragment unlock,
        // fewer offer the video.
        Assert.Equal(!byFragments, Shown(Store.unlockBtnObj_video));
        Assert.False(Shown(Store.use_btn) || Shown(Store.inUseMark));
        Assert.Equal(CharacterDataManager.instance.characterDic[k].chineseName, Store.nameText.text);
        Assert.Equal(k, Store.currentSelectIndex);
        Assert.Equal(k, ModelShown());
        // Looking at a locked character must not put it in use.
        Assert.Equal(0, Game.currentHideIndex);
        for (int j = 0; j < Store.allCharacters.Count; j++)
            Assert.Equal(j == k, Store.allCharacters[j].transform.GetChild(3).gameObject.activeSelf);
    }

    [Fact]
    public void FragmentUnlock_KeepsTheFragments_SavesAtOnce_AndOffersUse()
    {
        OpenWithFragments(0, 3, 0, 0, 0);
        Tap("player3");

        Tap("unlock_btn");

        Assert.True(Save.unlockCharacter[2]);
        Assert.True(SavedFile().unlockCharacter[2]);
        // The fragments are a condition and not a price, so all three remain.
        Assert.Equal(3, Save.characterChip[1]);
        Assert.False(Shown(Store.allCharacters[2].transform.GetChild(1).gameObject));
        Assert.True(Shown(Store.use_btn));
        // Unlocking a survivor this way does not put it in use; that takes the use button.
        Assert.Equal(0, Game.currentHideIndex);

        Tap("use_btn");
        Assert.Equal(2, Game.currentHideIndex);
        Assert.False(Shown(Store.use_btn));
        Assert.True(Shown(Store.inUseMark));
        Assert.Equal(PanelPictureNames.Chosen, Store.allCharacters[2].transform.GetChild(0).GetComponent<Image>().sprite.name);
    }

    [Fact]
    public void FragmentUnlock_WithTooFewFragments_ChangesNothing()
    {
        OpenWithFragments(2, 0, 0, 0, 0);
        Tap("player2");

        // The handler is called directly because the fragment button is hidden with 2 of 3
        // fragments. This shows that the handler checks the count itself.
        Store.OnBtnClick(Store.unlockBtnObj);

        Assert.False(Save.unlockCharacter[1]);
    }

    [Fact]
    public void VideoUnlock_AdsOff_UnlocksTheCharacterShownAndSavesAtOnce()
    {
        OpenWithFragments(0, 0, 0, 0, 1);
        Tap("enemy3");

        Tap("unlock_btn_video");

        Assert.True(SavedFile().unlockCharacter[6]);
        // The video unlock leaves the single fragment of character 6, held in slot 4, untouched.
        Assert.Equal(1, Save.characterChip[4]);
        Assert.True(Shown(Store.use_btn));
        // The hunter in use is still 4, so unlocking alone does not switch hunters.
        Assert.Equal(4, Game.currentHunterIndex);
    }

    [Fact]
    public void ShowingAnUnlockedHunter_PutsItInUseWithoutTheUseButton()
    {
        Save.unlockCharacter[5] = true;
        OpenWithFragments();

        Tap("enemy2");

        Assert.Equal(5, Game.currentHunterIndex);
        Assert.Equal(5, Store.currentUseIndex);
        Assert.False(Shown(Store.use_btn));
        Assert.True(Shown(Store.inUseMark));
    }

    [Fact]
    public void Closing_ShowsTheCharacterInUseAgain_AndTheMenuPortraitFollows()
    {
        Save.unlockCharacter[1] = true;
        OpenWithFragments();
        // Character 1 is unlocked, so showing it puts it in use. Character 3 is locked and is only
        // looked at, which makes the shown model differ from the one in use until the store
        // closes.
        Tap("player2");
        Tap("player4");
        Assert.Equal(3, ModelShown());

        Tap("close_btn");

        Assert.False(Store.gameObject.activeSelf);
        Assert.Equal(1, ModelShown());
        // The menu portrait must take the picture of the character in use, not of the last one
        // looked at.
        Assert.Equal(Game.touxiangList[1].sprite, Game.mainPanel.touxiang.sprite);
        Assert.Equal(1, Game.currentHideIndex);
    }

    private static class PanelPictureNames
    {
        public const string Chosen = "xzjs_juese1_2";
    }
}

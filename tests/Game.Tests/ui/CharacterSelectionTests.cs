/*
 * Checks the character panel, where the player picks a character and up to three items before a
 * match. Tests prepare Save, open the panel for the survivor or hunter side, and click its objects
 * by name, so the real button wiring is used. Results are read from the panel's lists, the
 * pictures, the Game indices and the saved file. Save has to be filled before Open, because the
 * panel reads the counts and unlocks when shown. The last test follows the chosen items into the
 * match.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class CharacterSelectionTests : SettleFixture
{
    private CharacterPanel Panel => Game.mainPanel.characterPanel;

    private void Open(bool survivor = true)
    {
        // The side has to be set before the panel is shown, since showing it picks the button
        // group and the model.
        Game.isHidden = survivor;
        Panel.SetWndState(true);
        Tick();
    }

    private GameObject Item(string key) => UiUnder("CharacterPanel", key);

    private GameObject Slot(int i) => UiUnder("CharacterPanel", "usedProp_" + i);

    private GameObject CharacterButton(int k) => UiUnder("CharacterPanel", "character_" + k);

    /// <summary>
    /// Reads the three item slots from left to right. An empty slot has a sprite that is itself
    /// named "null", so the names can be compared directly.
    /// </summary>
    private string[] SlotPictures()
    {
        var names = new string[3];
        for (int i = 0; i < 3; i++) names[i] = Slot(i).transform.GetChild(0).GetComponent<Image>().sprite.name;
        return names;
    }

    /// <summary>
    /// Writes all six counters, and an omitted item becomes 0, so whatever the save held before
    /// cannot affect the test.
    /// </summary>
    private void Own(int bloodBag = 0, int speedShoes = 0, int perspectivePowder = 0, int flashCamera = 0, int iTill = 0, int invisibleClothes = 0)
    {
        Save.bloodBag = bloodBag;
        Save.speedShoes = speedShoes;
        Save.perspectivePowder = perspectivePowder;
        Save.flashCamera = flashCamera;
        Save.ITill = iTill;
        Save.invisibleClothes = invisibleClothes;
    }

    [Fact]
    public void Showing_ListsOnlyOwnedItems_WithEmptySlots()
    {
        Own(bloodBag: 2, flashCamera: 1);
        Open();

        // The counts follow the parameter order of Own, so index 3 is flashCamera.
        Assert.Equal(new[] { 2, 0, 0, 1, 0, 0 }, Panel.propsNum);
        Assert.True(Item("bloodBag").activeSelf);
        Assert.False(Item("speedShoes").activeSelf);
        Assert.True(Item("flashCamera").activeSelf);
        Assert.Equal("x2", Item("bloodBag").transform.GetChild(1).GetComponent<Text>().text);
        Assert.Equal(new[] { "null", "null", "null" }, SlotPictures());
        Assert.Empty(Panel.usedPropList);
    }

    /// <summary>
    /// Characters 0 to 3 are survivors and 4 to 6 are hunters; each side opens on its first one.
    /// One extra character is unlocked on each side, so both rows see locked and unlocked buttons.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "hiderBtnParent", "hunterBtnParent")]
    [InlineData(false, 4, "hunterBtnParent", "hiderBtnParent")]
    public void Showing_ShowsTheSidesGroupAndModel_AndUnlocksOnlyUnlockedCharacters(bool survivor, int shownModel, string shown, string hidden)
    {
        Save.unlockCharacter[2] = true;
        Save.unlockCharacter[6] = true;
        Open(survivor);

        Assert.True(UiUnder("CharacterPanel", shown).activeSelf);
        Assert.False(UiUnder("CharacterPanel", hidden).activeSelf);
        Assert.True(CharacterModelManager.instance.modelDic[shownModel].activeSelf);
        Assert.True(Engine.Log.Contains(LogLevel.Info, "现在的index是：" + shownModel));
        int first = survivor ? 0 : 4;
        int count = survivor ? 4 : 3;
        // Child 2 of a button is its lock mark, which must be visible exactly when the character
        // is locked.
        for (int k = first; k < first + count; k++)
            Assert.Equal(!Save.unlockCharacter[k], CharacterButton(k).transform.GetChild(2).gameObject.activeSelf);
    }

    [Fact]
    public void ChoiceProp_FourthItemOrTheSameAgain_ChangesNothing()
    {
        Own(1, 1, 1, 1);
        Open();
        Click(Item("bloodBag"));
        // The second click on the same item must neither add it twice nor take it out.
        Click(Item("bloodBag"));
        Click(Item("speedShoes"));
        Click(Item("perspectivePowder"));
        // Three slots are taken, so this click has to be ignored.
        Click(Item("flashCamera"));

        Assert.Equal(new[] { "bloodBag", "speedShoes", "perspectivePowder" }, Panel.usedPropList);
        Assert.Equal(3, Panel.usedPropIndex);
        Assert.Equal(new[] { "sd_daoju_1", "sd_daoju_2", "sd_daoju_5" }, SlotPictures());
        // The picture ending in 2 marks the item accepted last. It stays on perspectivePowder, so
        // the refused fourth click does not move the mark.
        Assert.Equal("xzjs_daoju_2", Item("perspectivePowder").transform.GetChild(0).GetComponent<Image>().sprite.name);
        Assert.Equal("xzjs_daoju_1", Item("bloodBag").transform.GetChild(0).GetComponent<Image>().sprite.name);
    }

    [Fact]
    public void RemoveUsedProp_MiddleSlot_ClosesUpAndTheNextChoiceFillsTheEnd()
    {
        Own(1, 1, 1, 1);
        Open();
        Click(Item("bloodBag"));
        Click(Item("speedShoes"));
        Click(Item("perspectivePowder"));

        // Taking out the middle item moves the later one left, so the pictures and usedPropList
        // stay in the same order without a gap.
        Click(Slot(1));
        Assert.Equal(new[] { "sd_daoju_1", "sd_daoju_5", "null" }, SlotPictures());
        Assert.Equal(new[] { "bloodBag", "perspectivePowder" }, Panel.usedPropList);

        // The new item goes into the slot freed at the end, which requires the fill position to
        // have moved back with the removal.
        Click(Item("flashCamera"));
        Assert.Equal(new[] { "sd_daoju_1", "sd_daoju_5", "sd_daoju_6" }, SlotPictures());
        Assert.Equal(new[] { "bloodBag", "perspectivePowder", "flashCamera" }, Panel.usedPropList);

        Click(Slot(0));
        Assert.Equal(new[] { "sd_daoju_5", "sd_daoju_6", "null" }, SlotPictures());
        Assert.Equal(new[] { "perspectivePowder", "flashCamera" }, Panel.usedPropList);
    }

    [Fact]
    public void RemoveUsedProp_EmptySlot_RemovesNothingButClicks()
    {
        Own(1);
        Open();
        Click(Item("bloodBag"));
        // The clip from the earlier click is cleared, so the click sound found below must come
        // from the empty slot.
        SoundManager.instance.m_Effect.clip = null;

        Click(Slot(2));

        Assert.Equal(new[] { "bloodBag" }, Panel.usedPropList);
        Assert.Equal(1, Panel.usedPropIndex);
        Assert.Equal(SoundName.click, SoundManager.instance.m_Effect.clip.name);
    }

    [Fact]
    public void Reopening_StartsWithEmptySlots()
    {
        Own(1, 1);
        Open();
        Click(Item("bloodBag"));
        Click(UiUnder("CharacterPanel", "close_btn"));
        // The item was chosen before closing but never used in a match, so reopening must drop the
        // choice.
        Open();

        Assert.Empty(Panel.usedPropList);
        Assert.Equal(0, Panel.usedPropIndex);
        Assert.Equal(new[] { "null", "null", "null" }, SlotPictures());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    [InlineData(false, 4)]
    [InlineData(false, 6)]
    public void CharacterButton_Unlocked_SelectsItsCharacterForItsSide(bool survivor, int character)
    {
        // Unlocked before opening, so the click selects the character instead of asking to unlock
        // it.
        Save.unlockCharacter[character] = true;
        Open(survivor);

        Click(CharacterButton(character));

        Assert.Equal(character, survivor ? Game.currentHideIndex : Game.currentHunterIndex);
        // The other side's index keeps its starting value, 4 for the hunter or 0 for the survivor,
        // so choosing on one side leaves the other alone.
        Assert.Equal(survivor ? 4 : 0, survivor ? Game.currentHunterIndex : Game.currentHideIndex);
        Assert.True(CharacterModelManager.instance.modelDic[character].activeSelf);
        // All seven buttons are checked, including the hidden side's, so exactly one has an active
        // frame with the chosen picture.
        for (int k = 0; k < 7; k++)
        {
            var frame = CharacterButton(k).transform.GetChild(0);
            Assert.Equal(k == character, frame.gameObject.activeSelf);
            Assert.Equal(k == character ? "xzjs_juese1_2" : "xzjs_juese1_1", frame.GetComponent<Image>().sprite.name);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CharacterButton_Locked_AsksFirst_YesUnlocksByVideoWithoutSelecting_NoLeavesItLocked(bool yes)
    {
        Open();

        Click(CharacterButton(2));
        Assert.True(UiUnder("CharacterPanel", "unlockAsk").activeSelf);
        // The first click only asks; the character stays locked until the answer.
        Assert.False(Save.unlockCharacter[2]);
        Click(UiUnder("CharacterPanel", yes ? "unlock_yes" : "unlock_no"));

        Assert.False(UiUnder("CharacterPanel", "unlockAsk").activeSelf);
        Assert.Equal(yes, Save.unlockCharacter[2]);
        Assert.Equal(yes, SavedFile().unlockCharacter[2]);
        Assert.Equal(!yes, CharacterButton(2).transform.GetChild(2).gameObject.activeSelf);
        // The tip text counts only while its parent is active. Otherwise an empty string is
        // compared, so the "no" case shows that no tip appeared.
        Assert.Equal(yes ? "已解锁" : "", Game.tipsText.transform.parent.gameObject.activeSelf ? Game.tipsText.text : "");
        // Even after "yes" the first survivor remains selected: unlocking and selecting are
        // separate steps.
        Assert.Equal(0, Game.currentHideIndex);
        Assert.Equal(yes, Engine.Log.Contains(LogLevel.Info, "视频解锁2"));
        Assert.False(CharacterButton(2).transform.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void StartGame_LoadsTheMatchBehindTheBar_ThenTakesTheChosenItemsFromTheSave()
    {
        Own(bloodBag: 2, speedShoes: 1, iTill: 1);
        Open();
        // The items are clicked in a different order from the counters, so the list checked in the
        // match shows that the order of choice is kept.
        Click(Item("speedShoes"));
        Click(Item("bloodBag"));

        Click(UiUnder("CharacterPanel", "start_btn"));
        Assert.False(Panel.gameObject.activeSelf);
        Assert.False(Game.mainPanel.gameObject.activeSelf);
        Assert.True(Game.loadingPanel.gameObject.activeSelf);
        // The items are still in the save while loading runs; they are taken out later, once the
        // match is there.
        Assert.Equal(1, Save.speedShoes);

        // Waits for the loading panel to close, for at most 1200 ticks, so a load that hangs fails
        // here.
        Assert.True(Host.TickUntil(() => !Game.loadingPanel.gameObject.activeSelf, 1200));
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
        Assert.NotNull(Game.gameSys);
        Assert.Equal(new[] { "speedShoes", "bloodBag" }, CharacterManager.Instance.usePropInGameList);
        Assert.True(CharacterManager.Instance.propShopList[1].activeSelf);
        Assert.False(CharacterManager.Instance.propShopList[2].activeSelf);
        // Each chosen item costs one: bloodBag goes from 2 to 1 and speedShoes from 1 to 0. ITill
        // was owned but not chosen and stays at 1.
        Assert.Equal(new[] { 1, 0, 0, 0, 1, 0 }, new[] { Save.bloodBag, Save.speedShoes, Save.perspectivePowder, Save.flashCamera, Save.ITill, Save.invisibleClothes });
        var file = SavedFile();
        Assert.Equal(1, file.bloodBag);
        Assert.Equal(0, file.speedShoes);
        Assert.Equal(1, file.ITill);
    }
}

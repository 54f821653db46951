/*
 * Checks what the award panel gives out for level-up boxes and chests, and how it shows it. Tests
 * set up the save, call an Award method and compare three things: the counters in Save, the
 * captions and pictures of the reward slots, and often the saved file. The constructor opens the
 * panel first. Random rewards are handled by choosing a seed, by accepting a range, or by leaving
 * just one possible outcome.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class AwardPanelTests : SettleFixture
{
    /// <summary>
    /// ItemIcons, ItemCaptions and the array from Items() share one order, so a single index picks
    /// the picture, the caption and the counter of the same item.
    /// </summary>
    private static readonly string[] ItemIcons = { "sd_daoju_1", "sd_daoju_2", "sd_daoju_5", "sd_daoju_6", "sd_daoju_7", "sd_daoju_8" };
    private static readonly string[] ItemCaptions = { "医疗包*1", "加速跑鞋*1", "显性磷粉*1", "闪光相机*1", "智力药丸*1", "隐形披风*1" };

    public AwardPanelTests()
    {
        Award.SetWndState(true);
        Tick();
    }

    /// <summary>
    /// Inactive children are searched too, because slots are revealed one by one and a filled slot
    /// may still be hidden.
    /// </summary>
    private string Caption(int slot) => Award.props[slot].GetComponentInChildren<Text>(true).text;

    private string Picture(int slot) => Award.props[slot].transform.GetChild(0).GetChild(0).GetComponent<Image>().sprite.name;

    /// <summary>
    /// Returns a new array on each call, so a result taken before the award can be compared with
    /// one taken after it.
    /// </summary>
    private int[] Items() => new[] { Save.bloodBag, Save.speedShoes, Save.perspectivePowder, Save.flashCamera, Save.ITill, Save.invisibleClothes };

    /// <summary>Seeds the game's random source so that its next draw from 0 to 99 is <paramref name="draw"/>.</summary>
    private void NextDrawIs(int draw)
    {
        // Tries seeds until one gives the wanted first draw, then reseeds the game with it. The
        // draw must be a value that Range(0, 99) can return, or the search does not end. Nothing
        // may draw from Engine.Random between this call and the code under test.
        for (int seed = 0; ; seed++)
            if (new GameRandom(seed).Range(0, 99) == draw)
            {
                Engine.Random.Reseed(seed);
                return;
            }
    }

    /// <summary>
    /// The item column indexes Items() and the slot column indexes characterChip. Level 2, for
    /// example, gives 400 coins, one item at index 1 (speedShoes) and a fragment in slot 1.
    /// </summary>
    [Theory]
    [InlineData(2, 400, 1, 1)]
    [InlineData(3, 350, 4, 3)]
    [InlineData(7, 400, 3, 0)]
    [InlineData(20, 300, 2, 3)]
    public void LevelUpBox_TableLevel_GivesTheTablesCoinsItemAndFragment(int level, int coins, int item, int slot)
    {
        int money = Save.money;
        var items = Items();

        Award.GetLevelUpBox(level);

        Assert.Equal(money + coins, Save.money);
        Assert.Equal(items[item] + 1, Items()[item]);
        Assert.Equal(1, Save.characterChip[slot]);
        // Together with the line above, a sum of 1 shows that no other slot received a fragment.
        Assert.Equal(1, SumOf(Save.characterChip));
        Assert.Equal(new[] { "金币*" + coins, ItemCaptions[item], "碎片*1" }, new[] { Caption(0), Caption(1), Caption(2) });
        Assert.Equal(new[] { "coin", ItemIcons[item], "chip_" + slot }, new[] { Picture(0), Picture(1), Picture(2) });
        var file = SavedFile();
        Assert.Equal(money + coins, file.money);
        Assert.Equal(1, file.characterChip[slot]);
    }

    /// <summary>
    /// At these levels the slot is random, so only the sum of the fragments and the caption can be
    /// checked.
    /// </summary>
    [Theory]
    [InlineData(8, 600)]
    [InlineData(13, 500)]
    [InlineData(19, 250)]
    public void LevelUpBox_LevelWithoutFragmentSlot_StillGivesOneRandomFragment(int level, int coins)
    {
        int money = Save.money;

        Award.GetLevelUpBox(level);

        Assert.Equal(money + coins, Save.money);
        Assert.Equal(1, SumOf(Save.characterChip));
        Assert.Equal("碎片*1", Caption(2));
        Assert.Equal(3, Award.propList.Count);
    }

    [Theory]
    [InlineData(21)]
    [InlineData(40)]
    public void LevelUpBox_AboveTheTable_GivesFiveHundredCoinsAChestGiftAndARandomFragment(int level)
    {
        int money = Save.money;
        int items = SumOf(Items());

        Award.GetLevelUpBox(level);

        Assert.Equal("金币*500", Caption(0));
        Assert.Equal("碎片*1", Caption(2));
        Assert.Equal(1, SumOf(Save.characterChip));
        // The chest gift is either an item or more coins. With an item, the money grows by exactly
        // 500; without one, it must grow by more than 500.
        bool itemGift = SumOf(Items()) == items + 1;
        Assert.True(itemGift ? Save.money == money + 500 : Save.money > money + 500);
    }

    /// <summary>
    /// The rows test both ends of each band: 0 to 59 gives an item, 60 to 64 gives 1000 coins, 65
    /// to 79 gives 100 to 199, 80 to 94 gives 200 to 299, and 95 to 99 gives 1999. A most of 0
    /// marks the item rows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(59, 0, 0)]
    [InlineData(60, 1000, 1000)]
    [InlineData(62, 1000, 1000)]
    [InlineData(64, 1000, 1000)]
    [InlineData(65, 100, 199)]
    [InlineData(79, 100, 199)]
    [InlineData(80, 200, 299)]
    [InlineData(94, 200, 299)]
    [InlineData(95, 1999, 1999)]
    [InlineData(99, 1999, 1999)]
    public void OrdinaryPool_Draw_GivesAnItemOrItsCoins(int draw, int least, int most)
    {
        int money = Save.money;
        int items = SumOf(Items());
        Award.money = 0;
        NextDrawIs(draw);

        Award.OrdinaryPool(Award.props[0]);

        if (most == 0)
        {
            Assert.Equal(items + 1, SumOf(Items()));
            Assert.Equal(0, Award.money);
            Assert.EndsWith("*1", Caption(0));
            return;
        }
        Assert.Equal(items, SumOf(Items()));
        Assert.InRange(Award.money, least, most);
        Assert.Equal("金币*" + Award.money, Caption(0));
        Assert.Equal("coin", Picture(0));
        // The pool only notes its coins in Award.money. Save.money stays as it was, since
        // crediting belongs to the box methods that call the pool.
        Assert.Equal(money, Save.money);
    }

    [Fact]
    public void Fragment_ForAFullSlot_GoesToTheOnlySlotBelowThree()
    {
        Save.characterChip[0] = 3;
        Save.characterChip[1] = 3;
        Save.characterChip[2] = 5;
        Save.characterChip[3] = 2;
        Save.characterChip[4] = 3;

        // Level 7 names slot 0, which is already full. Slot 3 is the only one below three, so the
        // random replacement has one possible result, and slot 2 keeps its 5.
        Award.GetLevelUpBox(7);

        Assert.Equal(new[] { 3, 3, 5, 3, 3 }, Save.characterChip);
        Assert.Equal("chip_3", Picture(2));
    }

    [Fact]
    public void Fragment_EverySlotFull_GivesCoinsInstead()
    {
        for (int i = 0; i < Save.characterChip.Length; i++) Save.characterChip[i] = 3;
        int money = Save.money;

        Award.GetLevelUpBox(2);

        Assert.Equal(new[] { 3, 3, 3, 3, 3 }, Save.characterChip);
        Assert.Equal("金币*" + AwardPanel.FullFragmentsCoins, Caption(2));
        Assert.Equal("coin", Picture(2));
        // The 400 coins of level 2 and the coins replacing the fragment are both in the saved
        // file.
        Assert.Equal(money + 400 + AwardPanel.FullFragmentsCoins, SavedFile().money);
    }

    [Fact]
    public void RandomFragment_DrawsOnlyOpenSlots_AndNeverFillsOnePastThree()
    {
        Save.characterChip[1] = 3;
        // Slot 1 is full and the four others are empty, so 12 fragments fit exactly (4 * 3). A
        // draw spent on a full slot would leave another one short.
        for (int n = 0; n < 12; n++) Award.GetCharacterClip(Award.props[2], 1);

        Assert.Equal(new[] { 3, 3, 3, 3, 3 }, Save.characterChip);
    }

    [Fact]
    public void Chests_InARow_EachCreditOnlyItsOwnCoins()
    {
        int money = Save.money;
        Award.GetOrdinaryBox();
        // Award.money is read after each chest because it holds that chest's coins. If the first
        // amount were carried into the second, the total in Save would not match.
        int first = Award.money;
        Award.GetSuperBox();
        int second = Award.money;

        Assert.Equal(money + first + second, Save.money);
        Assert.Equal(money + first + second, SavedFile().money);
        Assert.Equal(2, SumOf(Save.characterChip));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void Reveal_ShowsTheFilledSlotsOneByOne_WithTheUnpackSound(bool super, int slots)
    {
        // The panel is closed and reopened so that the chest fills a freshly shown panel.
        Award.SetWndState(false);
        Award.SetWndState(true);
        if (super) Award.GetSuperBox();
        else Award.GetOrdinaryBox();

        Assert.True(Award.props[0].activeSelf);
        Assert.False(Award.props[1].activeSelf);
        Assert.Equal(SoundName.UnpackItems, SoundManager.instance.m_Effect.clip.name);
        // The second slot is due within 0.21 s and the third within the next 0.5 s. An ordinary
        // chest fills two slots, so its third must still be hidden then.
        Host.TickSeconds(0.21f);
        Assert.True(Award.props[1].activeSelf);
        Host.TickSeconds(0.5f);
        Assert.Equal(slots == 3, Award.props[2].activeSelf);
        Assert.Equal(slots, Award.propList.Count);
    }

    [Fact]
    public void Close_AfterAChest_OnlyClosesTheAward()
    {
        Award.GetOrdinaryBox();
        Click(UiUnder("AwardPanel", "close_btn"));
        Tick(3);

        Assert.False(Award.gameObject.activeSelf);
        // Closing must neither start a loading screen nor take away the main menu beneath it.
        Assert.False(Game.loadingPanel.gameObject.activeSelf);
        Assert.True(Game.mainPanel.gameObject.activeSelf);
        Assert.Equal(SoundName.click, SoundManager.instance.m_Effect.clip.name);
    }
}

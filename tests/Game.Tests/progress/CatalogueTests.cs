/*
 * Pins the fixed tables of the game: the seven catalogue characters and the twenty level rewards.
 * Each test adds the manager to a new object and runs one frame, since that is when the tables are
 * filled, then compares one row with the expected values. Another test covers what happens to a
 * second CharacterDataManager.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.progress;

public class CatalogueTests : GameTestFixture
{
    /// <summary>
    /// Indexes 0 to 3 have isHidden true and 4 to 6 have it false; only index 3 has isMan true.
    /// Code that splits the characters by index relies on this order.
    /// </summary>
    [Theory]
    [InlineData(0, "nv1", "迪西", "PeekIcon/xzjs_juesetx_2", "PeekIcon/yxcz_tx_2", true, false,
        "迪西在学校里最让老师头疼的那一个，但她惊人的想象力和行动力总是会让事情带来意想不到的变化")]
    [InlineData(1, "nv2", "小丽", "PeekIcon/xzjs_juesetx_5", "PeekIcon/yxcz_tx_5", true, false,
        "小丽是学校里的学生会长，她把工作上的事情打理的井井有条。作为学校的女神，有着许多追求者")]
    [InlineData(2, "nv3", "崔西", "PeekIcon/xzjs_juesetx_1", "PeekIcon/yxcz_tx_1", true, false,
        "崔西有一个宇航员的父亲，她的梦想就是成为一个宇航员。她从不摘下头上那顶颇为夸张的帽子，她将那顶帽子作为她梦想的见证")]
    [InlineData(3, "nan1", "斯蒂文", "PeekIcon/xzjs_juesetx_6", "PeekIcon/yxcz_tx_6", true, true,
        "斯蒂文出生在一个富裕人家，从小接受各种总裁教育，尽管年轻还小，还已经有不输大人的胆量和决断")]
    [InlineData(4, "tuzi", "疯狂兔", "PeekIcon/xzjs_juesetx_7", "PeekIcon/yxcz_tx_7", false, false,
        "疯狂兔本来是游乐园的一个皮套演员，随着经济不景气，游乐场被迫关门。之后几年时间里，有人看到一个发出怪异嚎叫的皮套兔人在游乐园里徘徊")]
    [InlineData(5, "wuliannan", "欺诈者", "PeekIcon/xzjs_juesetx_4", "PeekIcon/yxcz_tx_4", false, false,
        "欺诈者没有五官，他们喜欢伪装成人类来迷惑迷路的旅人，而被带走的人就再也没有回来过")]
    [InlineData(6, "xixuegui", "吸血鬼", "PeekIcon/xzjs_juesetx_3", "PeekIcon/yxcz_tx_3", false, false,
        "吸血鬼从转化的那时候开始，样貌就会一直不变。尽管看起来年轻，但他已经有数百年的岁数")]
    public void Catalogue_AfterFirstFrame_HoldsEachEntry(int index, string name, string chineseName, string iconDir, string iconGameDir,
        bool isHidden, bool isMan, string description)
    {
        var manager = new GameObject("CharacterDataManager").AddComponent<CharacterDataManager>();
        // The dictionary is still null right after AddComponent, so it cannot be read before the
        // first frame.
        Assert.Null(manager.characterDic);
        Tick();

        var entry = manager.characterDic[index];
        Assert.Equal(7, manager.characterDic.Count);
        Assert.Equal((index, name, chineseName, iconDir, iconGameDir, isHidden, isMan, description),
            (entry.id, entry.name, entry.chineseName, entry.iconDir, entry.iconGameDir, entry.isHidden, entry.isMan, entry.Description));
    }

    [Fact]
    public void CharacterDataManager_Duplicate_DestroysItsObjectAndKeepsFirst()
    {
        var first = new GameObject("first").AddComponent<CharacterDataManager>();
        var second = new GameObject("second").AddComponent<CharacterDataManager>();
        Tick();

        Assert.Same(first, CharacterDataManager.instance);
        Assert.False(second.gameObject);
        // The duplicate is destroyed before it fills its table, so its dictionary stays null.
        Assert.Null(second.characterDic);
    }

    /// <summary>
    /// In these rows prop runs from 0 to 5 and slot from 0 to 4, with -1 as a further slot value.
    /// </summary>
    [Theory]
    [InlineData(2, 400, 1, 1)]
    [InlineData(3, 350, 4, 3)]
    [InlineData(4, 500, 0, 2)]
    [InlineData(5, 600, 0, 1)]
    [InlineData(6, 300, 2, 4)]
    [InlineData(7, 400, 3, 0)]
    [InlineData(8, 600, 3, -1)]
    [InlineData(9, 400, 1, 3)]
    [InlineData(10, 200, 4, 1)]
    [InlineData(11, 300, 2, 0)]
    [InlineData(12, 300, 3, 2)]
    [InlineData(13, 500, 1, -1)]
    [InlineData(14, 200, 1, 4)]
    [InlineData(15, 350, 2, -1)]
    [InlineData(16, 200, 0, -1)]
    [InlineData(17, 400, 3, 2)]
    [InlineData(18, 100, 5, 0)]
    [InlineData(19, 250, 5, -1)]
    [InlineData(20, 300, 2, 3)]
    [InlineData(21, 300, 3, 4)]
    public void LevelTable_LevelReached_GivesRow(int level, int money, int prop, int slot)
    {
        var manager = new GameObject("LevelRewardManager").AddComponent<LevelRewardManager>();
        Tick();

        // Rows begin at level 2, so level 2 reads row 0 and level 21 reads row 19. Level 1 has no
        // row and would give index -1.
        var row = manager.levelDataDir[level - 2];
        Assert.Equal(20, manager.levelDataDir.Count);
        Assert.Equal((money, prop, slot), (row.money, row.prop, row.character));
    }
}

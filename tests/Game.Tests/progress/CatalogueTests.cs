using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.progress;

[Collection(GameStatics.Name)]
public class CatalogueTests : GameTestFixture
{
    public CatalogueTests()
    {
        CharacterDataManager.instance = null;
        LevelRewardManager.instance = null;
    }

    [Theory]
    [InlineData(0, "nv1", "迪西", "PeekIcon/xzjs_juesetx_2", "PeekIcon/yxcz_tx_2", true, false)]
    [InlineData(1, "nv2", "小丽", "PeekIcon/xzjs_juesetx_5", "PeekIcon/yxcz_tx_5", true, false)]
    [InlineData(2, "nv3", "崔西", "PeekIcon/xzjs_juesetx_1", "PeekIcon/yxcz_tx_1", true, false)]
    [InlineData(3, "nan1", "斯蒂文", "PeekIcon/xzjs_juesetx_6", "PeekIcon/yxcz_tx_6", true, true)]
    [InlineData(4, "tuzi", "疯狂兔", "PeekIcon/xzjs_juesetx_7", "PeekIcon/yxcz_tx_7", false, false)]
    [InlineData(5, "wuliannan", "欺诈者", "PeekIcon/xzjs_juesetx_4", "PeekIcon/yxcz_tx_4", false, false)]
    [InlineData(6, "xixuegui", "吸血鬼", "PeekIcon/xzjs_juesetx_3", "PeekIcon/yxcz_tx_3", false, false)]
    public void Catalogue_AfterFirstFrame_HoldsEachEntry(int index, string name, string chineseName, string iconDir, string iconGameDir, bool isHidden, bool isMan)
    {
        var manager = new GameObject("CharacterDataManager").AddComponent<CharacterDataManager>();
        Assert.Null(manager.characterDic);
        Tick();

        var entry = manager.characterDic[index];
        Assert.Equal(7, manager.characterDic.Count);
        Assert.Equal((index, name, chineseName, iconDir, iconGameDir, isHidden, isMan),
            (entry.id, entry.name, entry.chineseName, entry.iconDir, entry.iconGameDir, entry.isHidden, entry.isMan));
        Assert.StartsWith(chineseName, entry.Description);
    }

    [Fact]
    public void CharacterDataManager_Duplicate_DestroysItsObjectAndKeepsFirst()
    {
        var first = new GameObject("first").AddComponent<CharacterDataManager>();
        var second = new GameObject("second").AddComponent<CharacterDataManager>();
        Tick();

        Assert.Same(first, CharacterDataManager.instance);
        Assert.False(second.gameObject);
        Assert.Null(second.characterDic);
    }

    [Theory]
    [InlineData(2, 400, 1, 1)]
    [InlineData(3, 350, 4, 3)]
    [InlineData(8, 600, 3, -1)]
    [InlineData(18, 100, 5, 0)]
    [InlineData(20, 300, 2, 3)]
    [InlineData(21, 300, 3, 4)]
    public void LevelTable_LevelReached_GivesRow(int level, int money, int prop, int slot)
    {
        var manager = new GameObject("LevelRewardManager").AddComponent<LevelRewardManager>();
        Tick();

        var row = manager.levelDataDir[level - 2];
        Assert.Equal(20, manager.levelDataDir.Count);
        Assert.Equal((money, prop, slot), (row.money, row.prop, row.character));
    }
}

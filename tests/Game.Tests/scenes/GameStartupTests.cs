/*
 * Checks the state right after the first launch and after the main scene is loaded a second time.
 * The game root and the sound manager must survive that reload as the same single objects, while
 * the menu's own objects are looked up in the scene again. The remaining tests cover the default
 * progress and choices, the model shown beside the menu, and a menu whose frames stop allocating.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.root;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

public class GameStartupTests : MenuFixture
{
    [Fact]
    public void Install_ReloadOfMain_KeepsOneGameRootAndOneSoundManager()
    {
        // Both references are taken before the reload, so the later checks compare identity and
        // not mere presence.
        var root = Game;
        var sound = SoundManager.instance;
        Assert.Equal(1, CountRoots("GameManager"));
        Assert.True(Game.mainPanel.gameObject.activeInHierarchy);

        bool loaded = false;
        ResSvc.Instance.AsyncLoadScene("Main", () => loaded = true);
        Assert.True(Host.TickUntil(() => loaded, 300));
        // Two more ticks after the callback let the reloaded scene settle before the roots are
        // counted.
        Tick(2);

        Assert.Same(root, GameManager.Instance);
        Assert.Same(sound, SoundManager.instance);
        Assert.Equal(1, CountRoots("GameManager"));
        Assert.Equal(1, CountRoots("SoundManager"));
        // Compared with the object now in the scene, not with one kept from before: the static
        // instance must point at the current manager.
        Assert.Same(GameObject.Find("CharacterModelManager").GetComponent<CharacterModelManager>(), CharacterModelManager.instance);
        Assert.False(Game.loadingPanel.gameObject.activeSelf);
    }

    [Fact]
    public void Install_FirstLaunch_GameRootHoldsLoadedProgressAndDefaultChoices()
    {
        Assert.Same(Game.GetComponent<PlayerData>(), Game.playerData);
        Assert.Equal((1000, 1), (Game.playerData.money, Game.playerData.level));
        Assert.True(File.Exists(Path.Combine(DataPath, "Data.txt")));
        Assert.Equal((true, 0, 4), (Game.isHidden, Game.currentHideIndex, Game.currentHunterIndex));
    }

    [Fact]
    public void Install_MainScene_ShowsTheFirstModelBesideTheMenuCamera()
    {
        Assert.NotNull(GameObject.FindWithTag("MainCamera"));
        var parent = GameObject.Find("characterParent").transform;
        // Seven models hang under the parent and only the first, index 0, is active.
        Assert.Equal(7, parent.childCount);
        Assert.True(parent.GetChild(0).gameObject.activeSelf);
        for (int i = 1; i < 7; i++) Assert.False(parent.GetChild(i).gameObject.activeSelf);
    }

    [Fact]
    public void SteadyMenu_AfterWarmUp_AllocatesNothing()
    {
        // The warm-up covers the one-off start-up steps of the first seconds (the ad manager's logo and first timers).
        Tick(300);
        Assert.Equal(0, AllocationMeter.SteadyBytes(() => Tick(), 120));
    }

    /// <summary>
    /// Counts scene roots with this name. Roots already marked for destruction are skipped, as a
    /// duplicate that is on its way out may still be listed.
    /// </summary>
    private int CountRoots(string name)
    {
        var roots = new List<GameObject>();
        Engine.Scenes.GetAllRoots(roots);
        int n = 0;
        foreach (var r in roots) if (r.name == name && !r.IsPendingDestroy) n++;
        return n;
    }
}

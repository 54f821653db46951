/*
 * Loads the game scene from a running menu through the resource service and checks what the
 * builder leaves behind: campus, navigation grid, sun, main camera and the world entry of the run
 * report. No side is chosen through launch options here, unlike in the match fixtures. The last
 * test measures that the loaded world settles into frames without allocations.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.root;
using SchoolEscape.Game.scenes;
using SchoolEscape.Game.scenes.map;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

public class GameSceneTests : MenuFixture
{
    /// <summary>
    /// Starts the load and ticks the host until the callback fires, at most 300 ticks. The tests
    /// must call it first, since the fixture itself only brings up the menu.
    /// </summary>
    private void LoadGame()
    {
        bool loaded = false;
        ResSvc.Instance.AsyncLoadScene(GameSceneBuilder.GameScene, () => loaded = true);
        Assert.True(Host.TickUntil(() => loaded, 300));
    }

    [Fact]
    public void LoadingGame_FromTheMenu_BuildsTheCampusBakedForAgentsWithSunAndMainCamera()
    {
        LoadGame();

        Assert.NotNull(GameObject.Find(SchoolMapBuilder.RootName));
        Assert.NotNull(GameObject.Find("GameManager"));
        var grid = NavMesh.grid;
        Assert.NotNull(grid);
        Assert.True(grid.IsWalkable(SchoolMapLayout.SurvivorStart.Position), "the bake ran before the campus' colliders joined the world");
        var camera = GameObject.FindWithTag(Camera.MainCameraTag);
        Assert.Equal(GameSceneBuilder.CameraName, camera.name);
        Assert.Null(camera.GetComponent<FreeCamera>());
        Assert.Equal(LightType.Directional, GameObject.Find(GameSceneBuilder.SunName).GetComponent<Light>().type);
    }

    [Fact]
    public void LoadingGame_AddsTheWorldToTheRunReport()
    {
        LoadGame();

        var fields = Engine.GetService<ReportFields>();
        int index = -1;
        // The report is a list of key and value pairs, so the entry is found by scanning the keys.
        for (int i = 0; i < fields.Count; i++) if (fields.GetKey(i) == "world") index = i;
        var world = Assert.IsType<GameSceneBuilder.WorldReport>(fields.GetValue(index));
        // Strictly more than the layout's solids, so colliders from other sources must be counted
        // too.
        Assert.True(world.colliders > SchoolMapLayout.Solids.Length);
        Assert.Equal(NavMesh.grid.WalkableCount, world.navigableCells);
        Assert.True(world.sceneryRenderers > 0);
    }

    [Fact]
    public void SteadyWorld_AfterWarmUp_AllocatesNothing()
    {
        LoadGame();
        // Ten seconds: past the countdown and the opponents' first orders, whose waits are made once.
        Tick(600);
        Assert.Equal(0, AllocationMeter.SteadyBytes(() => Tick(), 120));
    }
}

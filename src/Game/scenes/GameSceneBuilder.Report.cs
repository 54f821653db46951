using SchoolEscape.Engine.Hosting;
using SchoolEscape.Game.core;
using SchoolEscape.Game.scenes.map;

namespace SchoolEscape.Game.scenes;

public sealed partial class GameSceneBuilder
{
    /// <summary>The world's entry of the run report.</summary>
    public sealed class WorldReport
    {
        public int colliders;
        public int navigableCells;
        public int sceneryRenderers;
        public double buildMs;
        public double bakeMs;
    }

    /// <summary>Adds "world" to the run report; the desktop's "render" entry gives the draw calls.</summary>
    private void Report(SchoolMap map)
    {
        var engine = GameEngine.Current;
        if (engine is null) return;
        engine.GetService<ReportFields>().Provide("world", () => new WorldReport
        {
            colliders = map.ColliderCount,
            navigableCells = Grid?.WalkableCount ?? 0,
            sceneryRenderers = map.SceneryRenderers,
            buildMs = Math.Round(BuildMilliseconds, 1),
            bakeMs = Math.Round(BakeMilliseconds, 1),
        });
    }
}

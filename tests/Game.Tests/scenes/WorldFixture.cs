using SchoolEscape.Engine.Navigation;
using SchoolEscape.Game.core;
using SchoolEscape.Game.scenes;
using SchoolEscape.Game.scenes.map;
using SchoolEscape.Game.Tests.core;

namespace SchoolEscape.Game.Tests.scenes;

/// <summary>The campus built on a fresh headless engine, outside a scene load, so its grid is baked at once.</summary>
public abstract class WorldFixture : GameTestFixture
{
    protected WorldFixture()
    {
        Engine.MakeCurrent();
        Builder = new GameSceneBuilder(new GameOptions());
        Map = Builder.BuildWorld();
    }

    protected GameSceneBuilder Builder { get; }
    protected SchoolMap Map { get; }
    protected NavGrid Grid => Builder.Grid;
}

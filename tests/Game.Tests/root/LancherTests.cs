/*
 * Checks that Lancher.Lanch builds the game root from the template registered as "GameManager",
 * and logs one error and creates nothing when there is no such template.
 */
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.root;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.root;

public class LancherTests : GameTestFixture
{
    [Fact]
    public void Lanch_RegisteredTemplate_InstantiatesTheGameRoot()
    {
        int built = 0;
        // The counter would reveal a second build, which Find alone would not.
        Engine.Assets.Register("GameManager", new Template("GameManager", () => { built++; return new GameObject("GameManager"); }));

        Lancher.Lanch();

        Assert.Equal(1, built);
        Assert.NotNull(GameObject.Find("GameManager"));
    }

    [Fact]
    public void Lanch_NoTemplate_LogsErrorAndCreatesNothing()
    {
        Lancher.Lanch();

        Assert.Equal(1, Engine.Log.ErrorCount);
        Assert.Null(GameObject.Find("GameManager"));
    }
}

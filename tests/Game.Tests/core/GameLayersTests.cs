/*
 * Checks that the game's layer constants and the engine's layer names agree in both directions.
 */
using SchoolEscape.Engine.Physics;
using SchoolEscape.Game.core;
using Xunit;

namespace SchoolEscape.Game.Tests.core;

public class GameLayersTests
{
    [Theory]
    [InlineData("Player", GameLayers.Player)]
    [InlineData("Machine", GameLayers.Machine)]
    [InlineData("Object", GameLayers.Object)]
    [InlineData("Prop", GameLayers.Prop)]
    [InlineData("Hunter", GameLayers.Hunter)]
    [InlineData("Default", 0)]
    public void NameToLayer_OnceTheGameIsLoaded_FindsEachOfItsLayers(string name, int layer)
    {
        // Must come before the lookups, which rely on the game's names being in place; layer 0
        // must still be called Default.
        GameLayers.Name();
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        Assert.Equal(name, LayerMask.LayerToName(layer));
    }
}

/*
 * Checks that the material name array lines up with the Surface enum, since a surface's numeric
 * value is used as its index there.
 */
using SchoolEscape.Game.content.models;
using Xunit;

namespace SchoolEscape.Game.Tests.content;

public class MapPaletteTests
{
    [Fact]
    public void MaterialNames_OnePerSurfaceInItsOrder_NamedAfterIt()
    {
        var surfaces = Enum.GetValues<Surface>();

        Assert.Equal(surfaces.Length, MapPalette.MaterialNames.Length);
        foreach (var surface in surfaces) Assert.Equal("Map_" + surface, MapPalette.MaterialNames[(int)surface]);
    }
}

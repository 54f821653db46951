/*
 * Checks the sets of painted pictures and how their pixels reach textures. Each PaintedSet pairs
 * registered sizes with painters, and Rgba(i) yields the bytes of picture i. The tests cover size
 * agreement, the error on a mismatch, the row order in the texture, and painting ahead against
 * painting on demand.
 */
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.content;

public class PaintedSetTests
{
    public static TheoryData<string> Sets() => new() { "menus", "panels", "stores", "controls" };

    /// <summary>
    /// The default arm serves "controls", but a misspelt name would also land there.
    /// </summary>
    private static PaintedSet Set(string name) => name switch
    {
        "menus" => PictureLibrary.Painted,
        "panels" => PanelPictures.Painted,
        "stores" => StorePictures.Painted,
        _ => ControlPictures.Painted,
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Rgba_EveryPicture_PaintedAtItsRegisteredSize(string set)
    {
        var pictures = Set(set);
        for (int i = 0; i < pictures.Recipes.Count; i++)
        {
            var recipe = pictures.Recipes[i];
            // Four bytes per pixel, so a 4 by 4 picture takes 64 bytes.
            Assert.Equal(recipe.Width * recipe.Height * 4, pictures.Rgba(i).Length);
        }
    }

    [Fact]
    public void Rgba_PainterDisagreesWithTheSize_FailsNamingThePicture()
    {
        // Registered as 4 by 4 but painted 5 wide, which must fail when the picture is read.
        var set = new PaintedSet(new List<PictureRecipe> { new("UI/odd", 4, 4, () => new PixelCanvas(5, 4)) });

        var error = Assert.Throws<InvalidOperationException>(() => set.Rgba(0));
        Assert.Contains("UI/odd", error.Message);
    }

    [Fact]
    public void RegisterAll_MenuBackground_TextureHoldsThePaintingBottomRowFirst()
    {
        var assets = new AssetRegistry();
        PictureLibrary.RegisterAll(assets);
        var texture = assets.Load<Sprite>(PictureLibrary.MenuBackground).texture;
        var painted = MenuBackgroundPainter.Paint().ToRgba32();

        // row is the length of one line in bytes; last * row is where the final line begins.
        int row = MenuBackgroundPainter.Width * 4, last = MenuBackgroundPainter.Height - 1;
        // The painting's top line must be the texture's last, and the reverse below, so a plain
        // copy without flipping fails.
        Assert.Equal(painted.AsSpan(0, row).ToArray(), texture.pixels.AsSpan(last * row, row).ToArray());
        Assert.Equal(painted.AsSpan(last * row, row).ToArray(), texture.pixels.AsSpan(0, row).ToArray());
        Assert.Equal(1, texture.version);
    }

    [Fact]
    public void StartPainting_ThenReading_GivesTheSamePicturesAsPaintingOnRead()
    {
        var recipes = new List<PictureRecipe>();
        for (int i = 0; i < 6; i++)
        {
            // Sizes 8 to 13 all differ, so pictures handed out under the wrong index would not
            // match.
            int size = 8 + i;
            recipes.Add(PictureRecipe.Square("UI/p" + i, size, s => WidgetPainter.Close(s)));
        }
        var background = new PaintedSet(recipes);
        var onRead = new PaintedSet(recipes);

        // Reading follows at once without waiting, so Rgba must return whole pictures however far
        // the painting has got.
        background.StartPainting();
        for (int i = 0; i < recipes.Count; i++) Assert.Equal(onRead.Rgba(i), background.Rgba(i));
    }
}

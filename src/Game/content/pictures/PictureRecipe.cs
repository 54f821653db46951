namespace SchoolEscape.Game.content.pictures;

/// <summary>A picture to paint: its resource path, its size and the painter that makes a canvas of that size.</summary>
public readonly record struct PictureRecipe(string Path, int Width, int Height, Func<PixelCanvas> Paint)
{
    /// <summary>A picture whose painter is handed the recipe's own size.</summary>
    public static PictureRecipe Sized(string path, int width, int height, Func<int, int, PixelCanvas> paint) =>
        new(path, width, height, () => paint(width, height));

    /// <summary>A square picture whose painter is handed the recipe's own size.</summary>
    public static PictureRecipe Square(string path, int size, Func<int, PixelCanvas> paint) =>
        new(path, size, size, () => paint(size));
}

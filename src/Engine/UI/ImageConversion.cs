using SchoolEscape.Engine.Diagnostics;
using StbImageSharp;

namespace SchoolEscape.Engine.UI;

/// <summary>Pictures from files: PNG, JPEG, BMP, GIF, TGA and PSD data into textures, through stb_image.</summary>
public static class ImageConversion
{
    /// <summary>Pictures larger than this many pixels are refused before their pixels are read.</summary>
    public const long MaxPixels = 16384L * 16384L / 4;

    /// <summary>A new texture from picture data, or null with a logged warning naming <paramref name="source"/> when it cannot be read.</summary>
    public static Texture2D LoadImage(byte[] data, string source = "picture")
    {
        var error = Decode(data, out var image);
        if (error != null)
        {
            Log.Warning("The " + source + " could not be read: " + error + ".");
            return null;
        }
        int w = image.Width, h = image.Height;
        var texture = new Texture2D(w, h);
        int row = w * 4;
        for (int y = 0; y < h; y++) Buffer.BlockCopy(image.Data, y * row, texture.pixels, (h - 1 - y) * row, row);
        texture.Apply();
        return texture;
    }

    /// <summary>Reads the header first, so a picture claiming enormous dimensions is refused without allocating them.</summary>
    private static string Decode(byte[] data, out ImageResult image)
    {
        image = null;
        if (data == null || data.Length == 0) return "no data";
        try
        {
            ImageInfo? info;
            using (var stream = new MemoryStream(data, writable: false)) info = ImageInfo.FromStream(stream);
            if (info is not { } header) return "not a picture in a known format";
            if (header.Width <= 0 || header.Height <= 0 || (long)header.Width * header.Height > MaxPixels)
                return "its size " + header.Width + "x" + header.Height + " is out of range";
            image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            return image.Width == header.Width && image.Height == header.Height ? null : "its pixels do not match its header";
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return ex.Message.TrimEnd('.');
        }
    }
}

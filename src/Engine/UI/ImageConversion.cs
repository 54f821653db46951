using SchoolEscape.Engine.Diagnostics;

namespace SchoolEscape.Engine.UI;

/// <summary>Pictures from files: PNG data into textures.</summary>
public static class ImageConversion
{
    /// <summary>A new texture from PNG data, or null with a logged warning naming <paramref name="source"/> when it cannot be read.</summary>
    public static Texture2D LoadImage(byte[] data, string source = "picture")
    {
        if (!PngDecoder.TryDecode(data, out int w, out int h, out var rgba, out var error))
        {
            Log.Warning("The " + source + " could not be read: " + error + ".");
            return null;
        }
        var texture = new Texture2D(w, h);
        int row = w * 4;
        for (int y = 0; y < h; y++) Buffer.BlockCopy(rgba, y * row, texture.pixels, (h - 1 - y) * row, row);
        texture.Apply();
        return texture;
    }
}

using System.Globalization;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.ads;

/// <summary>Where a UI element sits on the screen, as the host reads it: "x;y;w;h" in pixels, y from the top edge.</summary>
public static class NativeAdArea
{
    /// <summary>
    /// The area string from the element's top-left corner in screen pixels (y up from the bottom), its size in
    /// canvas units, the screen's size in pixels and the root canvas's size in canvas units.
    /// </summary>
    public static string Of(Vector2 topLeft, Vector2 size, float screenWidth, float screenHeight, float sw, float sh) =>
        Number(topLeft.x) + ";" + Number(screenHeight - topLeft.y) + ";" +
        Number(screenWidth / sw * size.x) + ";" + Number(screenHeight / sh * size.y);

    /// <summary>The area string of an element under <paramref name="canvas"/>, whose size is <paramref name="sw"/> by <paramref name="sh"/> units.</summary>
    public static string Of(RectTransform element, Canvas canvas, float sw, float sh)
    {
        var rect = element.CanvasRect;
        var topLeft = canvas.CanvasToScreenPoint(new Vector2(rect.xMin, rect.yMax));
        return Of(topLeft, new Vector2(rect.width, rect.height), Screen.width, Screen.height, sw, sh);
    }

    /// <summary>The shortest text that reads back as the same 32-bit float.</summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}

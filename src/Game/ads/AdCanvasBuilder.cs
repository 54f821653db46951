using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.ads;

/// <summary>The ad manager's own canvas: the start logo and the hidden test placeholders.</summary>
internal static class AdCanvasBuilder
{
    private static readonly string[] Placeholders =
        { "native", "nativeImg", "InsertTest", "bannerTest", "videoTest", "InsertVideo", "gameCenterDialog" };

    public static void Build(Transform parent)
    {
        var canvas = Child("Canvas_AD", parent);
        Child("Image", canvas.transform);
        var test = Child("ADTest", canvas.transform);
        foreach (var name in Placeholders)
        {
            var placeholder = Child(name, test.transform);
            placeholder.SetActive(false);
        }
        test.SetActive(false);
    }

    private static GameObject Child(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go;
    }
}

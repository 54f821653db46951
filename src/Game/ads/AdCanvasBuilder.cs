using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.ads;

/// <summary>The ad manager's own canvas: the start logo over the game and the hidden test placeholders.</summary>
internal static class AdCanvasBuilder
{
    /// <summary>Above the game's screens, below the desktop host's windows.</summary>
    public const int SortingOrder = 900;

    private static readonly string[] Placeholders =
        { "native", "nativeImg", "InsertTest", "bannerTest", "videoTest", "InsertVideo", "gameCenterDialog" };

    public static void Build(Transform parent)
    {
        var canvasObject = new GameObject("Canvas_AD", typeof(RectTransform), typeof(Canvas));
        canvasObject.transform.SetParent(parent, false);
        canvasObject.GetComponent<Canvas>().sortingOrder = SortingOrder;
        BuildLogo(canvasObject.transform);

        var test = Stretch("ADTest", canvasObject.transform);
        foreach (var name in Placeholders)
        {
            var placeholder = Stretch(name, test);
            placeholder.gameObject.SetActive(false);
        }
        var banner = (RectTransform)test.Find("bannerTest");
        banner.anchorMin = Vector2.zero;
        banner.anchorMax = new Vector2(1f, 0f);
        banner.sizeDelta = new Vector2(0f, 100f);
        test.gameObject.SetActive(false);
    }

    private static void BuildLogo(Transform canvas)
    {
        var logo = Stretch("Image", canvas);
        logo.gameObject.AddComponent<Image>().color = new Color(0.08f, 0.1f, 0.16f, 1f);
        // Hidden until the manager's first frame decides whether this build shows a start logo.
        logo.gameObject.SetActive(false);
        var title = Stretch("Title", logo);
        var text = title.gameObject.AddComponent<Text>();
        text.text = "SchoolEscape";
        text.fontSize = 72;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        text.raycastTarget = false;
    }

    private static RectTransform Stretch(string name, Transform parent)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.sizeDelta = Vector2.zero;
        return rt;
    }
}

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

    /// <summary>
    /// The start logo is a badge in the top-left corner rather than a full-screen splash, so the menu is usable
    /// and visible from the first frame on a desktop.
    /// </summary>
    private static void BuildLogo(Transform canvas)
    {
        var logo = new GameObject("Image", typeof(RectTransform)).transform as RectTransform;
        logo.SetParent(canvas, false);
        logo.anchorMin = logo.anchorMax = new Vector2(0f, 1f);
        logo.pivot = new Vector2(0f, 1f);
        logo.anchoredPosition = new Vector2(16f, -12f);
        logo.sizeDelta = new Vector2(300f, 84f);
        var badge = logo.gameObject.AddComponent<Image>();
        badge.color = new Color(0.08f, 0.1f, 0.16f, 0.92f);
        badge.raycastTarget = false;
        // Hidden until the manager's first frame decides whether this build shows a start logo.
        logo.gameObject.SetActive(false);
        var title = Stretch("Title", logo);
        var text = title.gameObject.AddComponent<Text>();
        text.text = "SchoolEscape";
        text.fontSize = 36;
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

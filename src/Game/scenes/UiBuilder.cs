using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;

namespace SchoolEscape.Game.scenes;

/// <summary>
/// Lays out UI objects the way the scene editor would: rectangles given in reference pixels from the parent's
/// top-left corner, pictures and the font fetched by resource path.
/// </summary>
public static class UiBuilder
{
    public const string FontPath = "Font/ui";

    /// <summary>The face English texts are set in; the desktop draws its Latin letters from a Latin typeface.</summary>
    public const string LatinFontName = "latin";
    public const string LatinFontPath = "Font/" + LatinFontName;

    public static RectTransform Node(string name, Transform parent, float x, float y, float width, float height)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        if (parent != null) rt.SetParent(parent, false);
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(x, -y);
        rt.sizeDelta = new Vector2(width, height);
        return rt;
    }

    /// <summary>An element that fills its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rt = Node(name, parent, 0f, 0f, 0f, 0f);
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = Vector2.zero;
        rt.sizeDelta = Vector2.zero;
        return rt;
    }

    public static Image Picture(string name, Transform parent, float x, float y, float width, float height, string spritePath)
    {
        var image = Node(name, parent, x, y, width, height).gameObject.AddComponent<Image>();
        image.sprite = Resources.Load<Sprite>(spritePath);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// A progress bar: a track and, inset on every side, a picture filled from the left. The fill lies over the track
    /// as its sibling, or as its child when <paramref name="fillInTrack"/>, so that it moves and hides with the track.
    /// </summary>
    public static Image ProgressBar(Transform parent, string trackName, string fillName, float x, float y, float width,
        float height, float inset, bool fillInTrack, out Image track)
    {
        track = Picture(trackName, parent, x, y, width, height, PictureLibrary.BarTrack);
        var fill = fillInTrack
            ? Picture(fillName, track.transform, inset, inset, width - 2f * inset, height - 2f * inset, PictureLibrary.BarFill)
            : Picture(fillName, parent, x + inset, y + inset, width - 2f * inset, height - 2f * inset, PictureLibrary.BarFill);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        return fill;
    }

    /// <summary>A plain coloured rectangle; it catches clicks so that nothing beneath it reacts.</summary>
    public static Image Block(string name, Transform parent, Color color)
    {
        var image = Stretch(name, parent).gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = true;
        return image;
    }

    public static Text Label(string name, Transform parent, float x, float y, float width, float height,
        string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Node(name, parent, x, y, width, height).gameObject.AddComponent<Text>();
        label.font = Resources.Load<Font>(FontPath);
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A label with a soft dark shadow beneath, for texts over busy pictures.</summary>
    public static Text ShadowLabel(string name, Transform parent, float x, float y, float width, float height,
        string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Label(name + "_shadow", parent, x + 3f, y + 3f, width, height, text, size, new Color(0.3f, 0.15f, 0.08f, 0.6f), alignment);
        return Label(name, parent, x, y, width, height, text, size, color, alignment);
    }

    /// <summary>A picture button whose click calls <paramref name="method"/> on <paramref name="target"/> by name.</summary>
    public static Button Button(string name, Transform parent, float x, float y, float width, float height,
        string spritePath, string caption, int captionSize, MonoBehaviour target, string method)
    {
        var image = Picture(name, parent, x, y, width, height, spritePath);
        image.raycastTarget = true;
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        if (target != null && method != null) button.onClick.AddPersistentListener(target, method);
        // The caption keeps clear of the rounded ends, so a caption that shrinks to fit still reads inside the face,
        // and sits a little above the middle, over the face rather than its lower rim: less so on a thin key button.
        float inset = MathF.Min(12f, width * 0.06f);
        float lift = MathF.Min(4f, height * 0.08f);
        if (caption != null)
            Label("Text", image.transform, inset, -lift, width - 2f * inset, height, caption, captionSize, Color.white);
        return button;
    }
}

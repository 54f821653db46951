using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.host;

/// <summary>Small builders for the host's overlay elements, in canvas units of the 1280x720 reference.</summary>
internal static class HostUi
{
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Card = new(0.97f, 0.97f, 0.95f, 1f);
    public static readonly Color Ink = new(0.12f, 0.12f, 0.14f, 1f);
    public static readonly Color AdTag = new(0.95f, 0.65f, 0.1f, 1f);
    public static readonly Color CloseFill = new(0.25f, 0.25f, 0.28f, 0.9f);

    public static RectTransform Element(string name, Transform parent)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        return (RectTransform)go.transform;
    }

    /// <summary>An element stretched over its parent with the given margins.</summary>
    public static RectTransform Stretch(string name, Transform parent, float margin = 0f)
    {
        var rt = Element(name, parent);
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.offsetMin = new Vector2(margin, margin);
        rt.offsetMax = new Vector2(-margin, -margin);
        return rt;
    }

    /// <summary>An element of a fixed size at an anchor point of its parent.</summary>
    public static RectTransform Placed(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = Element(name, parent);
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public static Image Fill(RectTransform rt, Color color)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    public static Text Label(RectTransform rt, string text, int size, TextAnchor alignment, Color color)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.color = color;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A button with a centred caption; the dark "×" of every host window is one of these.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, Color fill, Color ink, Action onClick)
    {
        var rt = Placed(name, parent, anchor, position, size);
        var image = Fill(rt, fill);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        Label(Stretch("Text", rt), caption, (int)(size.y * 0.55f), TextAnchor.MiddleCenter, ink);
        return button;
    }

    public static Button Close(Transform parent, Action onClick) =>
        Button("Close", parent, Vector2.one, new Vector2(-30f, -30f), new Vector2(44f, 44f), "×", CloseFill, Color.white, onClick);

    /// <summary>A full-screen dimmer that also keeps clicks away from the game beneath, with a centred card on it.</summary>
    public static RectTransform Modal(string name, Transform parent, Vector2 cardSize, out GameObject root)
    {
        var dim = Stretch(name, parent);
        Fill(dim, Dim);
        root = dim.gameObject;
        var card = Placed("Card", dim, new Vector2(0.5f, 0.5f), Vector2.zero, cardSize);
        Fill(card, Card);
        return card;
    }
}

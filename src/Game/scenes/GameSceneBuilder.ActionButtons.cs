using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.settings;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public sealed partial class GameSceneBuilder
{
    public const string KeyHintName = "Key";
    private static readonly Color RingColor = new(0.1f, 0.1f, 0.1f, 0.6f);

    /// <summary>A round action button calling <paramref name="method"/>, hidden until the character offers it.</summary>
    private static Button ActionButton(Transform root, string name, float x, float y, float size, Color color,
        string caption, KeyAction key, MonoBehaviour target, string method)
    {
        var button = UiBuilder.Button(name, root, x, y, size, size, ControlPictures.Disc, null, 0, target, method);
        ((Image)button.targetGraphic).color = color;
        if (caption != null) Caption(button.transform, size, caption, key);
        return button;
    }

    /// <summary>The cooldown ring, the disguise button's first child; empty until a disguise starts the cooldown.</summary>
    private static void CooldownRing(Transform button, float size)
    {
        var ring = UiBuilder.Picture("CDImage", button, 0f, 0f, size, size, ControlPictures.Disc);
        ring.color = RingColor;
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillAmount = 0f;
    }

    /// <summary>The scene-prop button's first child: a dark cover with a cross, shown once the charges are spent.</summary>
    private static void NoChargesMark(Transform button, float size)
    {
        var mark = UiBuilder.Picture("NoCharges", button, 0f, 0f, size, size, ControlPictures.Disc);
        mark.color = RingColor;
        UiBuilder.Label("Cross", mark.transform, 0f, 0f, size, size, "×", (int)(size * 0.6f), new Color(1f, 0.4f, 0.4f));
        mark.gameObject.SetActive(false);
    }

    private static void Caption(Transform button, float size, string caption, KeyAction key)
    {
        var text = UiBuilder.Label("Text", button, 0f, 0f, size, size, caption, (int)(size * 0.26f), Color.white);
        text.color = new Color(0.15f, 0.12f, 0.1f);
        KeyHint(button, size, key);
    }

    /// <summary>The key that presses the button, on a dark plate at its lower right; it follows a rebinding.</summary>
    private static void KeyHint(Transform button, float size, KeyAction key)
    {
        const float width = 64f;
        var plate = UiBuilder.Picture(KeyHintName, button, size - width + 4f, size - 24f, width, 26f, ControlPictures.Plate);
        var hint = plate.gameObject.AddComponent<KeyHintLabel>();
        hint.action = key;
        hint.text = UiBuilder.Label("Text", plate.transform, 0f, 0f, width, 26f, "", 18, Color.white);
    }
}

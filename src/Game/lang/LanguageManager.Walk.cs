using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.lang;

public sealed partial class LanguageManager
{
    /// <summary>Smallest share of its authored size a translated text may shrink to so that it fits its box.</summary>
    private const float FitShare = 0.5f;

    /// <summary>Translates the subtree of the scene object named "Canvas".</summary>
    public void changeText()
    {
        var canvas = GameObject.Find("Canvas");
        if (canvas != null) changeTextPart(canvas);
    }

    /// <summary>
    /// Translates every text of <paramref name="gopart"/> and its descendants, hidden ones included, and swaps
    /// their pictures; nothing changes when the target language is the authored one.
    /// </summary>
    public void changeTextPart(GameObject gopart)
    {
        if (gopart == null) return;
        int target = getLanguageType();
        Log.Info(target + "+" + changeType);
        if (target == changeType) return;
        Visit(gopart.transform);
    }

    /// <summary>Swaps the picture for the same-named one of the last picture folder, if it has one.</summary>
    public void changeEnglishImage(Image img)
    {
        var shown = img.sprite;
        if (shown == null) return;
        foreach (var sprite in spriteArr)
        {
            if (sprite.name != shown.name) continue;
            if (ReferenceEquals(sprite, shown)) return;
            var form = FormOf(img.gameObject);
            form.sprite = shown;
            form.shownSprite = sprite;
            img.sprite = sprite;
            return;
        }
    }

    private void Visit(Transform t)
    {
        var go = t.gameObject;
        var text = go.GetComponent<Text>();
        if (text != null) Translate(text);
        else if (go.GetComponent<Image>() is { } image) changeEnglishImage(image);
        else if (go.GetComponent<Button>() is { transition: Transition.SpriteSwap } button) SwapButtonStates(button);
        for (int i = 0; i < t.childCount; i++) Visit(t.GetChild(i));
    }

    private void Translate(Text text)
    {
        var form = text.GetComponent<AuthoredForm>();
        string source = form != null ? form.SourceOf(text) : text.text;
        if (form == null || form.text == null)
        {
            form ??= text.gameObject.AddComponent<AuthoredForm>();
            form.Remember(text);
        }
        if (font != null) text.font = font;
        FitInBox(text, form);
        text.text = getLanguageText(source);
        form.text = source;
        form.shownText = text.text;
    }

    /// <summary>A translation runs longer or shorter than the authored text: it may shrink to fit the same box.</summary>
    private static void FitInBox(Text text, AuthoredForm form)
    {
        int size = form.bestFit ? form.maxSize : text.fontSize;
        text.resizeTextMaxSize = size;
        text.resizeTextMinSize = Math.Max(1, Math.Min(form.bestFit ? form.minSize : size, (int)(size * FitShare)));
        text.resizeTextForBestFit = true;
    }

    /// <summary>
    /// A button that swaps pictures by state: each set state picture is looked up in <see cref="ht"/> by name,
    /// width and height, and a picture found there takes its place.
    /// </summary>
    private void SwapButtonStates(Button button)
    {
        var states = button.spriteState;
        states.highlightedSprite = Counterpart(states.highlightedSprite);
        states.pressedSprite = Counterpart(states.pressedSprite);
        states.selectedSprite = Counterpart(states.selectedSprite);
        states.disabledSprite = Counterpart(states.disabledSprite);
        button.spriteState = states;
    }

    private Sprite Counterpart(Sprite sprite)
    {
        if (sprite == null) return null;
        string key = sprite.name + "_" + sprite.rect.width + "_" + sprite.rect.height;
        return ht.TryGetValue(key, out var found) ? found : sprite;
    }

    private static AuthoredForm FormOf(GameObject go) => go.GetComponent<AuthoredForm>() ?? go.AddComponent<AuthoredForm>();
}

using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.lang;

/// <summary>
/// Gives its object's text, image or raw image the other language's form set on it, when the target language is
/// not the authored one; the way to translate a text the table cannot hold (one built or set at run time).
/// </summary>
public sealed class ItemTransalte : MonoBehaviour, ILanguageListener
{
    public string transstr;
    public Sprite trancsprite;

    private string _authoredText;
    private Font _authoredFont;
    private Sprite _authoredSprite;
    private Texture2D _authoredTexture;
    private bool _applied;

    protected override void Start() => Apply();

    public void OnLanguageChanged() => Apply();

    private void Apply()
    {
        var manager = LanguageManager._instance;
        bool authored = LanguageManager.TargetIsAuthored;
        if (authored) { if (_applied) Restore(); return; }
        if (_applied) return;
        _applied = true;
        if (GetComponent<Text>() is { } text)
        {
            _authoredText = text.text;
            _authoredFont = text.font;
            if (manager?.font != null && !ReferenceEquals(text.font, manager.font)) text.font = manager.font;
            text.text = transstr;
        }
        if (trancsprite == null) return;
        if (GetComponent<Image>() is { } image)
        {
            _authoredSprite = image.sprite;
            image.sprite = trancsprite;
        }
        if (GetComponent<RawImage>() is { } raw)
        {
            _authoredTexture = raw.texture;
            raw.texture = trancsprite.texture;
        }
    }

    private void Restore()
    {
        _applied = false;
        if (GetComponent<Text>() is { } text)
        {
            text.text = _authoredText;
            text.font = _authoredFont;
        }
        if (trancsprite == null) return;
        if (GetComponent<Image>() is { } image) image.sprite = _authoredSprite;
        if (GetComponent<RawImage>() is { } raw) raw.texture = _authoredTexture;
    }
}

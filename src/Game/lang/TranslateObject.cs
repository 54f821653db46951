using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.lang;

/// <summary>Translates its own subtree at its first frame.</summary>
public sealed class TranslateObject : MonoBehaviour
{
    protected override void Start() => LanguageManager._instance?.changeTextPart(gameObject);
}

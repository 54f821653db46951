using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.lang;

/// <summary>Translates its own subtree each time its object is shown; the object carries a text.</summary>
public sealed class TranslateObject_enable : MonoBehaviour
{
    protected override void OnEnable()
    {
        Log.Info(GetComponent<Text>()?.text ?? "");
        LanguageManager._instance?.changeTextPart(gameObject);
    }
}

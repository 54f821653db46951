/*
 * Sets its object active or inactive on start, on enabling and when told of a language change:
 * chinese_show demands Chinese, while other values demand any language but Chinese.
 */
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.lang;

/// <summary>Shows its object only under one target language.</summary>
public sealed class Chinese_show : MonoBehaviour, ILanguageListener
{
    public showType chinaShow;

    protected override void Start() => Apply();

    protected override void OnEnable() => Apply();

    public void OnLanguageChanged() => Apply();

    private void Apply()
    {
        bool chinese = LanguageManager.getLanguageType() == LanguageConfig.Chinese;
        gameObject.SetActive(chinaShow == showType.chinese_show ? chinese : !chinese);
    }
}

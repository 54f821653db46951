using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.lang;

namespace SchoolEscape.Game.scenes;

/// <summary>Creates the surviving language manager: screens authored in Chinese, English set in the Latin font.</summary>
public static class LanguageManagerBuilder
{
    /// <summary>Settings keys of the developers' text dump: on (1) or off, and the file it writes.</summary>
    public const string TextDumpKey = "LanguageTextDump";
    public const string TextDumpPathKey = "LanguageTextDumpPath";

    /// <summary>Creates the manager once per engine; later calls return the first.</summary>
    public static LanguageManager Build()
    {
        if (LanguageManager._instance != null) return LanguageManager._instance;
        var go = new GameObject("LanguageManager");
        go.SetActive(false);
        var manager = go.AddComponent<LanguageManager>();
        manager.isChinese = true;
        manager.font = Resources.Load<Font>(UiBuilder.LatinFontPath);
        manager.printTextArrr = PlayerPrefs.GetInt(TextDumpKey, 0) == 1;
        manager.textDumpPath = PlayerPrefs.GetString(TextDumpPathKey, LanguageManager.DefaultTextDumpPath);
        go.SetActive(true);
        return manager;
    }
}

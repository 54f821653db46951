using SchoolEscape.Engine.Hosting;
using SchoolEscape.Game.ads;

namespace SchoolEscape.Game.lang;

public sealed partial class LanguageManager
{
    /// <summary>
    /// The target language code, 1 Chinese or 2 English: by the user's choice, else Chinese exactly in the domestic
    /// market. Without a manager the market decides alone.
    /// </summary>
    public static int getLanguageType()
    {
        var manager = _instance;
        bool domestic = ADManager._instance?.isGuoNei ?? true;
        var choice = GameEngine.Current?.FindService<LanguageChoice>();
        bool chinese = choice == null ? domestic : !choice.IsEnglish(domestic);
        if (manager != null) manager.languagType = chinese ? 1 : 0;
        return chinese ? LanguageConfig.Chinese : LanguageConfig.English;
    }

    /// <summary>Whether the target language is the one the screens were authored in, so nothing needs translating.</summary>
    public static bool TargetIsAuthored => getLanguageType() == changeType;

    /// <summary>
    /// The text in the target language: the first row whose authored-language column equals <paramref name="str"/>
    /// exactly gives its target column; a text in no row comes back unchanged.
    /// </summary>
    public static string getLanguageText(string str)
    {
        int row = LanguageConfig.FindRow(str, changeType);
        return row < 0 ? str : LanguageConfig.languageArray[row][getLanguageType()];
    }
}

using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.lang;

namespace SchoolEscape.Game.ui;

public partial class SettingPanel : ILanguageListener
{
    public const string LanguageLabel = "语言 / Language";

    /// <summary>How the switch names each language choice, in <see cref="LanguageChoice.Values"/> order.</summary>
    public static readonly string[] LanguageValueTexts = { "跟随地区", "中文", "English" };

    /// <summary>The caption of the language switch; it names the current choice.</summary>
    public Text languageText;

    /// <summary>Steps the language choice: by region, Chinese, English; every screen follows at once.</summary>
    public void OnLanguageClick()
    {
        var next = LanguageChoice.Next(GameEngine.Current.GetService<LanguageChoice>().Current);
        var manager = LanguageManager._instance;
        if (manager != null) manager.Choose(next);
        else GameEngine.Current.GetService<LanguageChoice>().Choose(next);
        ShowLanguage();
    }

    public void ShowLanguage()
    {
        if (languageText == null) return;
        int index = Array.IndexOf(LanguageChoice.Values, GameEngine.Current.GetService<LanguageChoice>().Current);
        languageText.text = LanguageManager.getLanguageText(LanguageValueTexts[Math.Max(0, index)]);
    }

    /// <summary>A switch's picture carries a word: it shows in the screen's language.</summary>
    private static void ShowSwitch(Image image, bool muted)
    {
        image.sprite = SwitchPicture(muted);
        if (!LanguageManager.TargetIsAuthored) LanguageManager._instance?.changeEnglishImage(image);
    }

    public void OnLanguageChanged()
    {
        ShowAiMode();
        ShowDifficulty();
        ShowOptions();
        ShowLanguage();
    }
}

using SchoolEscape.Engine.Hosting;
using SchoolEscape.Game.core;
using SchoolEscape.Game.lang;

namespace SchoolEscape.Game.ui;

/// <summary>
/// The difficulty's name in the language shown. Written here rather than through the table, whose first rows
/// already give "简单" and "困难" other English forms.
/// </summary>
public static class DifficultyText
{
    public static string Of(string level)
    {
        if (LanguageManager.TargetIsAuthored) return Difficulty.Label(level);
        return level switch
        {
            Difficulty.Easy => "Easy",
            Difficulty.Hard => "Hard",
            _ => "Normal",
        };
    }

    public static string Current() => Of(GameEngine.Current.GetService<Difficulty>().Current);
}

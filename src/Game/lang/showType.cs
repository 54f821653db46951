namespace SchoolEscape.Game.lang;

/// <summary>Which target language shows a <see cref="Chinese_show"/> object.</summary>
public enum showType
{
    chinese_show = 0,
    english_show = 1,
}

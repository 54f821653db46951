namespace SchoolEscape.Game.match;

/// <summary>The kinds of disguise prop; each is the index of its model in the character's prop list.</summary>
public enum PropType
{
    Box, Dianziqin, Lanqiu, Chair, Lvcao, Luntai, Lajixiang, Jita, Banggongyi, Hongyizi, Dengzi, Shuyi,
}

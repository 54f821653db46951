/*
 * Holds the fixed palette and distinguishing feature for each character's portrait. All is looked
 * up by position, so the order of its rows is part of the data: moving or inserting one gives
 * later characters the wrong look.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.content.pictures;

/// <summary>How a character's portrait is painted: its palette and its distinguishing features.</summary>
public sealed record CharacterLook(
    string Name,
    bool IsHunter,
    Color Skin,
    Color Hair,
    Color Outfit,
    Color Accent,
    Color Eyes,
    PortraitFeature Feature)
{
    /// <summary>
    /// Text that does not parse becomes white instead of throwing. An exception here would come
    /// from the static setup of All and leave the whole type unusable, whereas a mistyped colour
    /// merely shows up as white.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.white;

    /// <summary>The seven characters by character index (four survivors, then three hunters), in their models' colours.</summary>
    public static readonly CharacterLook[] All =
    {
        new("迪西", false, Hex("#FAD6B8"), Hex("#1E1A22"), Hex("#27325C"), Hex("#CC2633"), Hex("#1F1A24"), PortraitFeature.LongHair),
        new("小丽", false, Hex("#FAD6B8"), Hex("#7A4A2A"), Hex("#B3303A"), Hex("#F2668C"), Hex("#2B1E16"), PortraitFeature.Pigtails),
        new("崔西", false, Hex("#FAD6B8"), Hex("#E8C060"), Hex("#2F7A4E"), Hex("#4D8CF2"), Hex("#2D4A7A"), PortraitFeature.SpaceHat),
        new("斯蒂文", false, Hex("#FAD6B8"), Hex("#382919"), Hex("#33579E"), Hex("#CC2633"), Hex("#2B1E16"), PortraitFeature.ShortHair),
        new("疯狂兔", true, Hex("#F5F2ED"), Hex("#F5F2ED"), Hex("#292433"), Hex("#F599AD"), Hex("#D9141A"), PortraitFeature.BunnyEars),
        new("欺诈者", true, Hex("#EBEBE6"), Hex("#1A1A1C"), Hex("#4D4742"), Hex("#801A1A"), Hex("#EBEBE6"), PortraitFeature.Faceless),
        new("吸血鬼", true, Hex("#E6E0EB"), Hex("#0F0D14"), Hex("#1F0D14"), Hex("#B30F1F"), Hex("#E0203A"), PortraitFeature.Vampire),
    };
}

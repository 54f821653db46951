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
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.white;

    /// <summary>The seven characters by character index: four survivors, then three hunters.</summary>
    public static readonly CharacterLook[] All =
    {
        new("迪西", false, Hex("#FFD9BF"), Hex("#F2772E"), Hex("#3FA66B"), Hex("#FFE14D"), Hex("#3B2A20"), PortraitFeature.Pigtails),
        new("小丽", false, Hex("#FFE0CC"), Hex("#2B2233"), Hex("#2F4C8C"), Hex("#E23B4A"), Hex("#2A1F2E"), PortraitFeature.LongHair),
        new("崔西", false, Hex("#FCD6B8"), Hex("#F5C542"), Hex("#7A5BC7"), Hex("#F4F6FA"), Hex("#2D4A7A"), PortraitFeature.SpaceHat),
        new("斯蒂文", false, Hex("#F6CFAE"), Hex("#6B4226"), Hex("#2B2B33"), Hex("#D23A3A"), Hex("#2B1E16"), PortraitFeature.ShortHair),
        new("疯狂兔", true, Hex("#F3C6D6"), Hex("#F7F0F2"), Hex("#8A4FB0"), Hex("#FF5C8A"), Hex("#C81E3C"), PortraitFeature.BunnyEars),
        new("欺诈者", true, Hex("#D9D9DE"), Hex("#1E1E26"), Hex("#303040"), Hex("#9AA0B4"), Hex("#D9D9DE"), PortraitFeature.Faceless),
        new("吸血鬼", true, Hex("#EDE4EA"), Hex("#15121C"), Hex("#1B1420"), Hex("#B01E34"), Hex("#E0203A"), PortraitFeature.Vampire),
    };
}

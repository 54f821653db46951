namespace SchoolEscape.Game.match;

/// <summary>The item keys and display names, in their fixed order.</summary>
public static class Constants
{
    public static readonly string[] propKey =
        { "bloodBag", "speedShoes", "perspectivePowder", "flashCamera", "ITill", "invisibleClothes" };

    public static readonly string[] propName = { "医疗包", "加速跑鞋", "显性磷粉", "闪光相机", "智力药丸", "隐形披风" };
}

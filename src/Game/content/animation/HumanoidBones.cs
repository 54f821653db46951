namespace SchoolEscape.Game.content.animation;

/// <summary>Object names of the joints every character model carries, so one set of clips poses them all.</summary>
public static class HumanoidBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Head = "Head";
    public const string ArmL = "ArmL";
    public const string ArmR = "ArmR";
    public const string LegL = "LegL";
    public const string LegR = "LegR";
}

namespace SchoolEscape.Engine.Animation;

/// <summary>What a clip curve drives on a bone: an Euler angle offset in degrees or a position offset.</summary>
public enum BoneProperty { RotationX, RotationY, RotationZ, PositionX, PositionY, PositionZ }

namespace SchoolEscape.Game.content.pictures;

/// <summary>The feature that tells one portrait from the others at a glance.</summary>
public enum PortraitFeature
{
    Pigtails,
    LongHair,
    SpaceHat,
    ShortHair,
    BunnyEars,
    Faceless,
    Vampire,
}

namespace SchoolEscape.Engine.Rendering;

public enum ParticleShape
{
    /// <summary>From a ball around the object, outwards in every direction.</summary>
    Sphere,
    /// <summary>From a disc, in a cone around the object's forward axis.</summary>
    Cone,
}

namespace SchoolEscape.Engine.Animation;

/// <summary>What an animator keeps doing while nothing draws its engine's scene.</summary>
public enum AnimatorCullingMode
{
    /// <summary>Poses its bones every step: for a rig whose bones the game itself follows (a weapon held in a hand).</summary>
    AlwaysAnimate,

    /// <summary>
    /// Runs its states, times and events every step but poses its bones only while the scene is drawn: for a rig
    /// whose bones only the pictures show. The first step once the scene is drawn poses them as it always would.
    /// </summary>
    CullUpdateTransforms,
}

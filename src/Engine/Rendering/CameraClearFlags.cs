namespace SchoolEscape.Engine.Rendering;

/// <summary>What a camera wipes in its viewport before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth, to the background colour.</summary>
    SolidColor,
    /// <summary>Depth only: draws over what cameras of lower depth drew.</summary>
    Depth,
    Nothing,
}

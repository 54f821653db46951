namespace SchoolEscape.Engine.UI;

/// <summary>Values of <see cref="Image.fillOrigin"/> for each fill method.</summary>
public static class FillOrigin
{
    public const int Left = 0;
    public const int Right = 1;
    public const int Bottom = 0;
    public const int Top = 1;

    /// <summary>Radial 360 starts: bottom, right, top, left.</summary>
    public const int Radial360Bottom = 0;
    public const int Radial360Right = 1;
    public const int Radial360Top = 2;
    public const int Radial360Left = 3;
}

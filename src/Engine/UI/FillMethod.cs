namespace SchoolEscape.Engine.UI;

/// <summary>How a filled image reveals its fill amount.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}

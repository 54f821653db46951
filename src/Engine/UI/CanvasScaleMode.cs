namespace SchoolEscape.Engine.UI;

/// <summary>How a canvas turns the screen size into its scale.</summary>
public enum CanvasScaleMode
{
    /// <summary>The whole reference fits: the shorter side's ratio, the canvas growing along the other.</summary>
    Fit,

    /// <summary>The width and height ratios blended in log space by the canvas's match weight.</summary>
    MatchWidthOrHeight,
}

namespace SchoolEscape.Game.ads;

public sealed partial class ADManager
{
    /// <summary>How long after a panel's button the panels arm their interstitial.</summary>
    public const float PanelInsertDelay = 0.8f;
}

namespace SchoolEscape.Game.ads;

public sealed partial class ADManager
{
    private void SitBannerPlaceholderOnBottomEdge()
    {
    }
}

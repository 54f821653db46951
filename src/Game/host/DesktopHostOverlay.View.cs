namespace SchoolEscape.Game.host;

public sealed partial class DesktopHostOverlay
{
    private void Draw()
    {
    }
}

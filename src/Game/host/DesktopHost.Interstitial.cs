namespace SchoolEscape.Game.host;

public sealed partial class DesktopHost
{
    /// <summary>Title of the interstitial card on screen, or null.</summary>
    public string InterstitialTitle { get; private set; }

    /// <summary>The placement line under the title, or null.</summary>
    public string InterstitialDetail { get; private set; }

    public int InterstitialsShown { get; private set; }

    /// <summary>Side of the card's close button in canvas units; "showInsertSzie" asks for its own.</summary>
    public int InterstitialCloseSize { get; private set; } = DefaultCloseSize;

    public const int DefaultCloseSize = 44;

    public void CloseInterstitial()
    {
        if (InterstitialTitle is null) return;
        InterstitialTitle = null;
        InterstitialDetail = null;
        Changed();
    }

    /// <summary>A newer interstitial replaces the card on screen.</summary>
    private void OpenInterstitial(string title, string detail, int closeSize = DefaultCloseSize)
    {
        InterstitialTitle = title;
        InterstitialDetail = detail;
        InterstitialCloseSize = Math.Clamp(closeSize, 20, 120);
        InterstitialsShown++;
        Changed();
    }
}

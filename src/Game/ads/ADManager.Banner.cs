/*
 * Passes banner requests to the host class, dropping show requests when `ggtype` is 0, and relays
 * the host's close message to the callback.
 */
using SchoolEscape.Engine.Diagnostics;

namespace SchoolEscape.Game.ads;

public sealed partial class ADManager
{
    private bool AdsOff => ggtype == 0;

    public void showBanner()
    {
        if (AdsOff) { Log.Info("==ggtype=0="); return; }
        HostBridge.CallStatic(calssl, "showBanner");
    }

    public void showBanner(Action callback)
    {
        if (AdsOff) { Log.Info("==ggtype=0="); return; }
        // Stays registered after a close, until another value replaces it.
        baneradcallback = callback;
        HostBridge.CallStatic(calssl, "showBanner");
    }

    public void hideBanner() => HostBridge.CallStatic(calssl, "hideBanner");

    public void onBannerClose() => baneradcallback?.Invoke();
}

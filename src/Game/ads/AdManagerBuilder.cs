using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;

namespace SchoolEscape.Game.ads;

/// <summary>Creates the surviving "ADManager" object tree, talking to the host the caller installs.</summary>
public static class AdManagerBuilder
{
    /// <summary>Creates the ad manager talking to <paramref name="host"/> (null: no host, as on a bare desktop run).</summary>
    public static ADManager Build(GameOptions options, IHostApplication host)
    {
        if (ADManager._instance != null) return ADManager._instance;
        if (host is null) HostBridge.Registry.Uninstall();
        else HostBridge.Registry.Install(host);

        var root = new GameObject("ADManager");
        root.SetActive(false);
        AdCanvasBuilder.Build(root.transform);
        var manager = root.AddComponent<ADManager>();
        manager.Locale_area = options.Area == "EN" ? gnhw.EN : gnhw.CN;
        manager.isApplication = false;
        manager.hasMore = true;
        manager.startAdtime = 3;
        root.SetActive(true);
        return manager;
    }
}

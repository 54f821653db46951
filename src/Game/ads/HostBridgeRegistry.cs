using SchoolEscape.Engine.Diagnostics;

namespace SchoolEscape.Game.ads;

/// <summary>The engine service that knows which host application, if any, embeds this run of the game.</summary>
public sealed class HostBridgeRegistry
{
    private readonly HashSet<string> _warnedClasses = new();

    /// <summary>The installed host, or null on a run without one.</summary>
    public IHostApplication Host { get; private set; }

    public void Install(IHostApplication host) => Host = host;

    public void Uninstall() => Host = null;

    /// <summary>The host that answers static calls on this class, or null; a class nobody answers is reported once.</summary>
    internal IHostApplication For(string className)
    {
        var host = Host;
        if (host is null) return null;
        if (host.ClassName == className) return host;
        if (_warnedClasses.Add(className ?? "")) Log.Warning("No host class " + className + "; its calls are dropped");
        return null;
    }
}

using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Game.ads;

/// <summary>
/// Static calls on the host bridge class and int queries on the host activity. Without a host, calls are dropped
/// and the queries answer <see cref="MissingGgType"/> and <see cref="MissingLanguageType"/>.
/// </summary>
public static class HostBridge
{
    /// <summary>Ads off: with nobody to play a video, rewards are granted at once instead of never.</summary>
    public const int MissingGgType = 0;

    /// <summary>Chinese, the domestic language.</summary>
    public const int MissingLanguageType = 0;

    public static HostBridgeRegistry Registry => GameEngine.Current.GetService<HostBridgeRegistry>();

    public static void CallStatic(string className, string method) => Registry.For(className)?.CallStatic(method);

    public static void CallStatic(string className, string method, int a) => Registry.For(className)?.CallStatic(method, a);

    public static void CallStatic(string className, string method, string a) => Registry.For(className)?.CallStatic(method, a);

    public static void CallStatic(string className, string method, int a, int b, int c) =>
        Registry.For(className)?.CallStatic(method, a, b, c);

    public static void CallStatic(string className, string method, string a, string b, string c, int d) =>
        Registry.For(className)?.CallStatic(method, a, b, c, d);

    public static void CallStatic(string className, string method, int a, string b) =>
        Registry.For(className)?.CallStatic(method, a, b);

    /// <summary>Asks the activity that runs the game; a missing host answers the documented default.</summary>
    public static int CallActivityInt(string method)
    {
        var host = Registry.Host;
        if (host is not null) return host.CallActivityInt(method);
        return method == "getLanguageType" ? MissingLanguageType : MissingGgType;
    }
}

using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Game.ads;

/// <summary>The platform SDK entry point, one per engine; the desktop build has no SDK to initialise.</summary>
public sealed class SDKPlatformManager
{
    public static SDKPlatformManager getInstance()
    {
        var engine = GameEngine.Current;
        var instance = engine.Instance<SDKPlatformManager>();
        if (instance == null) engine.SetInstance(instance = new SDKPlatformManager());
        return instance;
    }

    public void SDKInit() { }
}

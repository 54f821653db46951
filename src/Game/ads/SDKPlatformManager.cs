namespace SchoolEscape.Game.ads;

/// <summary>The platform SDK entry point; the desktop build has no SDK to initialise.</summary>
public sealed class SDKPlatformManager
{
    private static SDKPlatformManager _instance;

    public static SDKPlatformManager getInstance() => _instance ??= new SDKPlatformManager();

    public void SDKInit() { }
}

using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using SchoolEscape.Game.host;
using SchoolEscape.Game.lang;

namespace SchoolEscape.Game.scenes;

/// <summary>The ads as the game runs them: the desktop host with its overlay, and the ad manager that talks to it.</summary>
public static class AdHostBuilder
{
    /// <summary>Installs the desktop host and creates the ad manager; once a manager lives, returns it and builds nothing.</summary>
    public static ADManager Build(GameOptions options)
    {
        if (ADManager._instance != null) return ADManager._instance;
        // The host's cards and pages speak the language the game starts in; the toasts the game sends follow the market.
        var host = new DesktopHost(options, english: GameEngine.Current.GetService<LanguageChoice>().IsEnglish(options.Area != "EN"));
        var overlay = new GameObject("DesktopHost", typeof(RectTransform), typeof(Canvas));
        overlay.AddComponent<DesktopHostOverlay>().Attach(host);
        return AdManagerBuilder.Build(options, host);
    }
}

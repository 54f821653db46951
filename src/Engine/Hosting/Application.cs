namespace SchoolEscape.Engine.Hosting;

/// <summary>The running application as the game sees it: quitting, focus, its installed files.</summary>
public static class Application
{
    /// <summary>Asks the host loop to close the game after the current frame.</summary>
    public static void Quit() => GameEngine.Current.QuitRequested = true;

    /// <summary>The read-only folder of raw files installed with the game.</summary>
    public static string streamingAssetsPath => GameEngine.Current.StreamingAssetsPath;

    /// <summary>Whether the window has focus.</summary>
    public static bool isFocused => GameEngine.Current.HasFocus;
}

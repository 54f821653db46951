namespace SchoolEscape.Engine.Hosting;

/// <summary>Size of the drawing surface in pixels; the desktop sets it every frame, headless runs keep 1280x720.</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int width => GameEngine.Current.ScreenWidth;
    /// <summary>Height in pixels.</summary>
    public static int height => GameEngine.Current.ScreenHeight;
}

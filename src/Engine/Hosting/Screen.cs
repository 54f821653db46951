namespace SchoolEscape.Engine.Hosting;

/// <summary>Size of the drawing surface in pixels; the desktop sets it every frame, headless runs keep 1280x720.</summary>
public static class Screen
{
    public static int width => GameEngine.Current.ScreenWidth;
    public static int height => GameEngine.Current.ScreenHeight;
}

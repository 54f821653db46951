using System.Runtime.InteropServices;
using Raylib_cs;
using SchoolEscape.Game.settings;

namespace SchoolEscape.Desktop;

/// <summary>
/// Opens the game window: multisampled edges on a graphics card, none on a software renderer, where multisampling
/// alone costs more than drawing the whole school.
/// </summary>
internal static class GameWindow
{
    private const uint GlRenderer = 0x1F01;
    private const ConfigFlags Common = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;

    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    private static extern IntPtr GlGetString(uint name);

    /// <summary>Opens the window; false when no window could be had.</summary>
    /// <remarks>
    /// The renderer is only known once a window exists, and the multisampling request only adds to the flags,
    /// so the window opens plain first and is opened again multisampled on a graphics card.
    /// </remarks>
    public static bool Open(int width, int height, string title)
    {
        Raylib.SetConfigFlags(Common);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) return false;
        if (IsSoftwareRenderer()) return true;
        Raylib.CloseWindow();
        Raylib.SetConfigFlags(Common | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, title);
        return Raylib.IsWindowReady();
    }

    /// <summary>The smallest window the interface is laid out for.</summary>
    public static void LimitSize() => Raylib.SetWindowMinSize(GameSettings.MinWindowWidth, GameSettings.MinWindowHeight);

    private static bool IsSoftwareRenderer()
    {
        try
        {
            var name = Marshal.PtrToStringAnsi(GlGetString(GlRenderer)) ?? "";
            return name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("Software Rasterizer");
        }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }
}

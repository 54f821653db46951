using Raylib_cs;
using SchoolEscape.Game.settings;

namespace SchoolEscape.Desktop;

/// <summary>
/// The window's display state: full screen at the monitor's resolution or windowed at the last windowed size,
/// vsync and the frame cap, each following the player's settings as soon as they change.
/// </summary>
internal sealed class WindowDisplay
{
    private readonly GameSettings _settings;
    private bool _wantFullscreen;
    private bool _fullscreen;
    private int _settingsVersion;
    private bool _vsync;
    private int _frameCap = -1;
    private int _windowedWidth, _windowedHeight;

    public WindowDisplay(GameSettings settings, int windowedWidth, int windowedHeight, bool launchFullscreen)
    {
        _settings = settings;
        _settingsVersion = settings.Version;
        _wantFullscreen = launchFullscreen || settings.Fullscreen;
        _windowedWidth = windowedWidth;
        _windowedHeight = windowedHeight;
        // The window opens with vsync asked for; a setting that turns it off applies in the first frame.
        _vsync = true;
    }

    /// <summary>Whether the frame-rate counter is drawn over the interface.</summary>
    public bool ShowFps => _settings.ShowFps;

    /// <summary>Brings the window in line with the settings; called once a frame, before input is read.</summary>
    public void Apply()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (_settings.Version != _settingsVersion)
        {
            _settingsVersion = _settings.Version;
            _wantFullscreen = _settings.Fullscreen;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            _wantFullscreen = !_wantFullscreen;
            _settings.Fullscreen = _wantFullscreen;
            _settingsVersion = _settings.Version;
        }
        if (_wantFullscreen != _fullscreen) SetFullscreen(_wantFullscreen);
        if (!_fullscreen) KeepWindowedSize();
        if (_settings.VSync != _vsync)
        {
            _vsync = _settings.VSync;
            if (_vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (_settings.FrameCap != _frameCap)
        {
            _frameCap = _settings.FrameCap;
            Raylib.SetTargetFPS(_frameCap);
        }
    }

    /// <summary>
    /// Borderless full screen over the whole monitor: the desktop's own mode stays, so the switch is quick and
    /// other windows keep their places; back in a window, the last windowed size comes back.
    /// </summary>
    private void SetFullscreen(bool on)
    {
        _fullscreen = on;
        if (on)
        {
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowState(ConfigFlags.UndecoratedWindow);
            Raylib.SetWindowPosition(0, 0);
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.UndecoratedWindow);
            Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowPosition(Math.Max(0, (Raylib.GetMonitorWidth(monitor) - _windowedWidth) / 2),
                Math.Max(0, (Raylib.GetMonitorHeight(monitor) - _windowedHeight) / 2));
        }
    }

    /// <summary>A window the player resized opens at that size next time.</summary>
    private void KeepWindowedSize()
    {
        if (!Raylib.IsWindowResized()) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w < GameSettings.MinWindowWidth || h < GameSettings.MinWindowHeight) return;
        _windowedWidth = w;
        _windowedHeight = h;
        _settings.SetWindowSize(w, h);
    }
}

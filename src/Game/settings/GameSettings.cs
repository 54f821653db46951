using System.Globalization;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Storage;

namespace SchoolEscape.Game.settings;

/// <summary>
/// The player's settings, kept in the settings store: each read once and checked (a value out of its range falls
/// back to its default with a warning), each change written through at once and told to <see cref="Version"/>,
/// which the window and the sound read to apply a change in the same frame.
/// </summary>
public sealed partial class GameSettings
{
    public const string MusicVolumeKey = "musicVolume";
    public const string EffectsVolumeKey = "effectsVolume";
    public const string MouseSensitivityKey = "mouseSensitivity";
    public const string InvertYKey = "invertY";
    public const string FullscreenKey = "fullscreen";
    public const string VSyncKey = "vsync";
    public const string FrameCapKey = "frameCap";
    public const string ShowFpsKey = "showFps";
    public const string TouchControlsKey = "touchControls";
    public const string MouseCaptureKey = "mouseCapture";
    public const string WindowWidthKey = "windowWidth";
    public const string WindowHeightKey = "windowHeight";

    /// <summary>The frame caps offered, 0 meaning none.</summary>
    public static readonly int[] FrameCaps = { 30, 60, 120, 0 };

    public const int DefaultVolume = 100;
    public const int MinSensitivity = 25, MaxSensitivity = 400, DefaultSensitivity = 100;
    public const int DefaultWindowWidth = 1280, DefaultWindowHeight = 720;
    public const int MinWindowWidth = 640, MinWindowHeight = 480, MaxWindowSide = 16384;

    private readonly SettingsStore _store;
    private int _musicVolume, _effectsVolume, _sensitivity, _frameCap, _windowWidth, _windowHeight;
    private bool _invertY, _fullscreen, _vsync, _showFps, _touchControls, _mouseCapture;

    public GameSettings(SettingsStore store)
    {
        _store = store;
        _musicVolume = ReadInt(MusicVolumeKey, DefaultVolume, 0, 100);
        _effectsVolume = ReadInt(EffectsVolumeKey, DefaultVolume, 0, 100);
        _sensitivity = ReadInt(MouseSensitivityKey, DefaultSensitivity, MinSensitivity, MaxSensitivity);
        _invertY = ReadSwitch(InvertYKey, false);
        _fullscreen = ReadSwitch(FullscreenKey, false);
        _vsync = ReadSwitch(VSyncKey, true);
        _frameCap = ReadFrameCap();
        _showFps = ReadSwitch(ShowFpsKey, false);
        _touchControls = ReadSwitch(TouchControlsKey, false);
        _mouseCapture = ReadSwitch(MouseCaptureKey, false);
        _windowWidth = ReadInt(WindowWidthKey, DefaultWindowWidth, MinWindowWidth, MaxWindowSide);
        _windowHeight = ReadInt(WindowHeightKey, DefaultWindowHeight, MinWindowHeight, MaxWindowSide);
        Keys = new KeyBindings(store);
    }

    /// <summary>The engine's settings, read from its store on first use.</summary>
    public static GameSettings Of(GameEngine engine)
    {
        var settings = engine.FindService<GameSettings>();
        if (settings == null)
        {
            settings = new GameSettings(SettingsStore.Of(engine));
            engine.SetService(settings);
        }
        return settings;
    }

    /// <summary>Grows with every change, so a reader applies the settings only when they moved.</summary>
    public int Version { get; private set; }

    /// <summary>The keyboard's action keys.</summary>
    public KeyBindings Keys { get; }

    /// <summary>Music volume in percent; the music switch still mutes it.</summary>
    public int MusicVolume { get => _musicVolume; set => WriteInt(MusicVolumeKey, ref _musicVolume, Math.Clamp(value, 0, 100)); }

    /// <summary>Effects volume in percent; the sound switch still mutes it.</summary>
    public int EffectsVolume { get => _effectsVolume; set => WriteInt(EffectsVolumeKey, ref _effectsVolume, Math.Clamp(value, 0, 100)); }

    /// <summary>Mouse look speed in percent of the usual.</summary>
    public int MouseSensitivity { get => _sensitivity; set => WriteInt(MouseSensitivityKey, ref _sensitivity, Math.Clamp(value, MinSensitivity, MaxSensitivity)); }

    public bool InvertY { get => _invertY; set => WriteSwitch(InvertYKey, ref _invertY, value); }
    public bool Fullscreen { get => _fullscreen; set => WriteSwitch(FullscreenKey, ref _fullscreen, value); }
    public bool VSync { get => _vsync; set => WriteSwitch(VSyncKey, ref _vsync, value); }

    /// <summary>Frames per second at most, one of <see cref="FrameCaps"/>; 0 for no cap.</summary>
    public int FrameCap
    {
        get => _frameCap;
        set => WriteInt(FrameCapKey, ref _frameCap, Array.IndexOf(FrameCaps, value) >= 0 ? value : 0);
    }

    public bool ShowFps { get => _showFps; set => WriteSwitch(ShowFpsKey, ref _showFps, value); }

    /// <summary>The on-screen joystick and look area stay shown, not only after a touch.</summary>
    public bool TouchControls { get => _touchControls; set => WriteSwitch(TouchControlsKey, ref _touchControls, value); }

    /// <summary>The mouse is captured in a match and looks without a button held; Esc frees it.</summary>
    public bool MouseCapture { get => _mouseCapture; set => WriteSwitch(MouseCaptureKey, ref _mouseCapture, value); }

    /// <summary>The last windowed size, which the next launch opens at.</summary>
    public int WindowWidth => _windowWidth;
    public int WindowHeight => _windowHeight;

    public void SetWindowSize(int width, int height)
    {
        if (width < MinWindowWidth || height < MinWindowHeight || width > MaxWindowSide || height > MaxWindowSide) return;
        WriteInt(WindowWidthKey, ref _windowWidth, width);
        WriteInt(WindowHeightKey, ref _windowHeight, height);
    }

    /// <summary>The next frame cap in <see cref="FrameCaps"/>, round to the first.</summary>
    public void CycleFrameCap() => FrameCap = FrameCaps[(Array.IndexOf(FrameCaps, _frameCap) + 1) % FrameCaps.Length];

    private int ReadInt(string key, int fallback, int min, int max)
    {
        int value = Stored(key, fallback);
        return value >= min && value <= max ? value
            : Refused(key, "a whole number in " + min + ".." + max, fallback, fallback.ToString(CultureInfo.InvariantCulture));
    }

    private bool ReadSwitch(string key, bool fallback)
    {
        int value = Stored(key, fallback ? 1 : 0);
        return value is 0 or 1 ? value == 1 : Refused(key, "0 or 1", fallback ? 1 : 0, fallback ? "1" : "0") == 1;
    }

    private int ReadFrameCap()
    {
        int value = Stored(FrameCapKey, 0);
        return Array.IndexOf(FrameCaps, value) >= 0 ? value
            : Refused(FrameCapKey, "one of " + string.Join(", ", FrameCaps[..^1]) + " or " + FrameCaps[^1], 0, "0 (no cap)");
    }

    /// <summary>The stored number, <see cref="int.MinValue"/> for one that is not a whole number, or the fallback when none is kept.</summary>
    private int Stored(string key, int fallback) => _store.HasKey(key) ? _store.GetInt(key, int.MinValue) : fallback;

    private int Refused(string key, string expected, int fallback, string fallbackText)
    {
        Log.Warning("Setting \"" + key + "\" is " + Describe(key) + ", not " + expected + "; using " + fallbackText + ".");
        return fallback;
    }

    private string Describe(string key)
    {
        int i = _store.GetInt(key, int.MinValue);
        return i != int.MinValue ? i.ToString(CultureInfo.InvariantCulture) : "\"" + _store.GetString(key) + "\"";
    }

    private void WriteInt(string key, ref int field, int value)
    {
        if (field == value) return;
        field = value;
        _store.SetInt(key, value);
        Version++;
    }

    private void WriteSwitch(string key, ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        _store.SetInt(key, value ? 1 : 0);
        Version++;
    }
}

namespace SchoolEscape.Engine.Hosting;

public sealed partial class GameEngine
{
    private bool _hasFocus = true;

    /// <summary>Width of the drawing surface in pixels.</summary>
    public int ScreenWidth { get; set; } = 1280;
    /// <summary>Height of the drawing surface in pixels.</summary>
    public int ScreenHeight { get; set; } = 720;

    /// <summary>The read-only folder of raw files installed with the game; "StreamingAssets" beside the program unless set.</summary>
    public string StreamingAssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    /// <summary>Set by <see cref="Application.Quit"/>; the host loop ends when it sees it.</summary>
    public bool QuitRequested { get; set; }

    private bool _closed;

    /// <summary>
    /// The host's last call before it lets the engine go: every active behaviour hears OnApplicationQuit once, so
    /// whatever it still owes (a settlement's save) is done before the process ends.
    /// </summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        MakeCurrent();
        Hooks.BroadcastQuit();
    }

    /// <summary>Whether the window has focus; a change is told to every active behaviour through OnApplicationFocus.</summary>
    public bool HasFocus
    {
        get => _hasFocus;
        set
        {
            if (_hasFocus == value) return;
            _hasFocus = value;
            Hooks.BroadcastFocus(value);
        }
    }
}

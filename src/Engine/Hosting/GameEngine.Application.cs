namespace SchoolEscape.Engine.Hosting;

public sealed partial class GameEngine
{
    private bool _hasFocus = true;

    /// <summary>Width of the drawing surface in pixels.</summary>
    public int ScreenWidth { get; set; } = 1280;
    /// <summary>Height of the drawing surface in pixels.</summary>
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Set by <see cref="Application.Quit"/>; the host loop ends when it sees it.</summary>
    public bool QuitRequested { get; set; }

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

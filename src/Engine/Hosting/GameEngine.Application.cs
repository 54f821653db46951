namespace SchoolEscape.Engine.Hosting;

public sealed partial class GameEngine
{
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Set by <see cref="Application.Quit"/>; the host loop ends when it sees it.</summary>
    public bool QuitRequested { get; set; }

    public bool HasFocus { get; set; } = true;
}

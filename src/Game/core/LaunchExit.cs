using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Game.core;

/// <summary>Why the launch stopped early with an error, for the command line to print and return as its exit code.</summary>
public sealed class LaunchExit
{
    /// <summary>Exit code of a launch stopped for what the command line asked.</summary>
    public const int CommandLineCode = 2;

    public string Reason;
    public int Code;

    public static LaunchExit Of(GameEngine engine) => engine.GetService<LaunchExit>();

    /// <summary>Records the reason and asks the host loop to end after this frame.</summary>
    public void Stop(GameEngine engine, string reason, int code)
    {
        Reason = reason;
        Code = code;
        engine.QuitRequested = true;
    }
}

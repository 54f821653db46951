namespace SchoolEscape.Engine.Timing;

/// <summary>Base of the waits a timed routine can yield.</summary>
public abstract class YieldInstruction { }

/// <summary>Resumes once this many seconds of scaled game time have passed.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public readonly float seconds;
    /// <summary>A wait of that many seconds of scaled time.</summary>
    public WaitForSeconds(float seconds) => this.seconds = seconds;
}

/// <summary>Resumes once this many seconds of real time have passed, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public readonly float seconds;
    /// <summary>A wait of that many seconds of real time.</summary>
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;
}

/// <summary>Resumes after this many frames.</summary>
public sealed class WaitForFrames : YieldInstruction
{
    public readonly int frames;
    /// <summary>A wait of that many frames (at least one).</summary>
    public WaitForFrames(int frames) => this.frames = frames;
}

/// <summary>Resumes at the next frame, as yielding null does.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction { }

/// <summary>Resumes in the first frame in which the condition holds.</summary>
public sealed class WaitUntil : YieldInstruction
{
    public readonly Func<bool> condition;
    /// <summary>A wait until the condition holds, polled once per frame.</summary>
    public WaitUntil(Func<bool> condition) => this.condition = condition;
}

/// <summary>Resumes in the first frame in which the condition no longer holds.</summary>
public sealed class WaitWhile : YieldInstruction
{
    public readonly Func<bool> condition;
    /// <summary>A wait while the condition holds, polled once per frame.</summary>
    public WaitWhile(Func<bool> condition) => this.condition = condition;
}

/// <summary>A wait defined by its own flag, polled once per frame (downloads, asynchronous loads).</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    /// <summary>Polled once per frame; the routine resumes when it turns false.</summary>
    public abstract bool keepWaiting { get; }
}

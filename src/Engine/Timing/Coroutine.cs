using System.Collections;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Timing;

/// <summary>A running timed routine. Nested routines run inside it, innermost first.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal MonoBehaviour Owner;
    internal string MethodName;
    internal IEnumerator Root;

    // A routine of waits and calls runs no enumerator: it makes this call once the wait is over, and the call may set the next.
    internal DeferredCall Caller;
    internal Delegate Call;
    internal object Argument;
    // Set when the call gave the routine a next wait and call instead of ending it.
    internal bool Continued;
    // Set for runs no caller holds, which the scheduler takes back and reuses once they end.
    internal bool Reused;

    // What the routine waits for.
    internal int ResumeFrame;
    internal double ResumeTime = double.NegativeInfinity;
    internal double ResumeUnscaledTime = double.NegativeInfinity;
    internal object WaitObject;

    /// <summary>Whether the routine ended or was stopped.</summary>
    public bool IsDone { get; internal set; }
}

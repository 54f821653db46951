using System.Collections;
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Timing;

/// <summary>
/// Runs timed routines. A routine runs synchronously up to its first wait when started, and resumes after
/// the frame's per-frame hooks. It stops for good when its object is hidden or destroyed.
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly GameEngine _engine;
    private readonly List<Coroutine> _running = new();
    // Filled ahead with as many runs as a match has waiting at once, so not even the first of them allocates mid-match.
    private const int ReusedRuns = 32;
    private readonly Stack<Coroutine> _free = new(ReusedRuns);
    private Coroutine _calling;

    internal CoroutineScheduler(GameEngine engine)
    {
        _engine = engine;
        for (int i = 0; i < ReusedRuns; i++) _free.Push(new Coroutine { Reused = true });
    }

    /// <summary>Routines held; those stopped since the last resume pass still count until it runs.</summary>
    public int RunningCount => _running.Count;

    internal Coroutine Start(MonoBehaviour owner, IEnumerator routine, string methodName)
    {
        if (routine == null || !CanStart(owner)) return null;
        var co = new Coroutine { Owner = owner, MethodName = methodName, Root = routine };
        co.Stack.Push(routine);
        _running.Add(co);
        Step(co);
        return co;
    }

    /// <summary>Starts a routine of waits and calls, with no enumerator; no handle leaves, so its run is reused.</summary>
    internal void StartDelayed(MonoBehaviour owner, string name, YieldInstruction wait, DeferredCall caller, Delegate call, object argument)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (!CanStart(owner)) return;
        var co = _free.Count > 0 ? _free.Pop() : new Coroutine { Reused = true };
        co.IsDone = false;
        co.Owner = owner;
        co.MethodName = name;
        co.Caller = caller;
        co.Call = call;
        co.Argument = argument;
        _running.Add(co);
        WaitFor(co, wait, _engine.Clock);
    }

    private bool CanStart(MonoBehaviour owner)
    {
        if (owner._gameObject.activeInHierarchy) return true;
        _engine.Log.Write(Diagnostics.LogLevel.Warning,
            "Coroutine couldn't be started because the game object '" + owner.name + "' is inactive!");
        return false;
    }

    /// <summary>Resumes every routine whose wait is over; routines started during this pass wait for the next frame.</summary>
    internal void ResumeDue()
    {
        // Routines only join at the end of the list and leave it only below, so those held when the pass starts are
        // the first ones, in place, however many start or stop during it.
        int held = _running.Count;
        for (int i = 0; i < held; i++)
        {
            var co = _running[i];
            if (co.IsDone) continue;
            if (co.Owner._destroyed || !co.Owner._gameObject.activeInHierarchy) { Finish(co); continue; }
            bool waiting;
            try { waiting = IsWaiting(co); }
            catch (Exception ex)
            {
                _engine.ReportHookException(co.Owner, "coroutine wait " + (co.MethodName ?? co.WaitObject?.GetType().Name), ex);
                Finish(co);
                continue;
            }
            if (!waiting) Step(co);
        }
        int keep = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            if (!co.IsDone) _running[keep++] = co;
            else if (co.Reused) Recycle(co);
        }
        _running.RemoveRange(keep, _running.Count - keep);
    }

    private void Recycle(Coroutine co)
    {
        co.Owner = null;
        co.MethodName = null;
        co.Caller = null;
        co.Call = null;
        co.Argument = null;
        co.WaitObject = null;
        _free.Push(co);
    }

    private bool IsWaiting(Coroutine co)
    {
        var clock = _engine.Clock;
        if (clock.FrameCount < co.ResumeFrame) return true;
        if (!clock.Reached(co.ResumeTime)) return true;
        if (!clock.ReachedUnscaled(co.ResumeUnscaledTime)) return true;
        switch (co.WaitObject)
        {
            case null: return false;
            case Coroutine inner: return !inner.IsDone;
            case WaitUntil until: return !until.condition();
            case WaitWhile whileCond: return whileCond.condition();
            case CustomYieldInstruction custom: return custom.keepWaiting;
            case AsyncOperation op: return !op.isDone;
            case ResourceRequest req: return !req.isDone;
            default: return false;
        }
    }

    private void Step(Coroutine co)
    {
        if (co.Call != null) { RunCall(co); return; }
        var clock = _engine.Clock;
        while (co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex)
            {
                _engine.ReportHookException(co.Owner, "coroutine " + (co.MethodName ?? top.GetType().Name), ex);
                Finish(co);
                return;
            }
            if (co.IsDone) return;
            if (!more) { co.Stack.Pop(); continue; }
            var y = top.Current;
            if (y is IEnumerator nested) { co.Stack.Push(nested); continue; }
            WaitFor(co, y, clock);
            return;
        }
        Finish(co);
    }

    private static void WaitFor(Coroutine co, object y, GameClock clock)
    {
        co.WaitObject = null;
        co.ResumeFrame = clock.FrameCount + 1;
        co.ResumeTime = double.NegativeInfinity;
        co.ResumeUnscaledTime = double.NegativeInfinity;
        switch (y)
        {
            case WaitForSeconds s: co.ResumeTime = clock.Time + s.seconds; break;
            case WaitForSecondsRealtime r: co.ResumeUnscaledTime = clock.UnscaledTime + r.seconds; break;
            case WaitForFrames f: co.ResumeFrame = clock.FrameCount + Math.Max(1, f.frames); break;
            default: co.WaitObject = y; break;
        }
    }

    private void RunCall(Coroutine co)
    {
        var outer = _calling;
        _calling = co;
        co.Continued = false;
        try { co.Caller.Run(co.Call, co.Owner, co.Argument); }
        catch (Exception ex)
        {
            co.Continued = false;
            _engine.ReportHookException(co.Owner, "coroutine " + (co.MethodName ?? co.Call.Method.Name), ex);
        }
        finally { _calling = outer; }
        if (!co.Continued) Finish(co);
    }

    /// <summary>
    /// Gives the delayed routine whose call is running a next wait and call, as a routine's body goes on to its
    /// next wait: it keeps its run, its place among the routines and its name. One stopped during the call stays stopped.
    /// </summary>
    internal void ContinueDelayed(MonoBehaviour owner, YieldInstruction wait, DeferredCall caller, Delegate call, object argument)
    {
        ArgumentNullException.ThrowIfNull(call);
        var co = _calling;
        if (co == null || !ReferenceEquals(co.Owner, owner))
            throw new InvalidOperationException("A delayed routine is continued only from inside its own call.");
        if (co.IsDone) return;
        co.Caller = caller;
        co.Call = call;
        co.Argument = argument;
        co.Continued = true;
        WaitFor(co, wait, _engine.Clock);
    }

    private static void Finish(Coroutine co)
    {
        co.IsDone = true;
        co.Stack.Clear();
    }

    internal void Stop(Coroutine co) { if (co != null) Finish(co); }

    internal void StopByName(MonoBehaviour owner, string name)
    {
        foreach (var co in _running)
            if (ReferenceEquals(co.Owner, owner) && co.MethodName == name) Finish(co);
    }

    internal void StopByEnumerator(MonoBehaviour owner, IEnumerator routine)
    {
        if (routine == null) return;
        foreach (var co in _running)
            if (ReferenceEquals(co.Owner, owner) && ReferenceEquals(co.Root, routine)) Finish(co);
    }

    internal void StopAll(MonoBehaviour owner)
    {
        foreach (var co in _running)
            if (ReferenceEquals(co.Owner, owner)) Finish(co);
    }

    /// <summary>Number of unfinished routines on a behaviour.</summary>
    public int CountFor(MonoBehaviour owner)
    {
        int n = 0;
        foreach (var co in _running) if (!co.IsDone && ReferenceEquals(co.Owner, owner)) n++;
        return n;
    }
}

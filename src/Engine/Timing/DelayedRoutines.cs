using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Timing;

/// <summary>
/// Timed routines of waits and calls, for routines started at events: they return no handle, so the engine
/// reuses their runs and starting one allocates nothing. Like any timed routine they stop for good, without the
/// call, when the behaviour's object is hidden or destroyed first, and StopAllCoroutines stops them.
/// </summary>
public static class DelayedRoutines
{
    /// <summary>Waits, then calls <paramref name="then"/> with the behaviour.</summary>
    public static void StartDelayed<T>(this T owner, YieldInstruction wait, Action<T> then) where T : MonoBehaviour =>
        Scheduler(owner).StartDelayed(owner, null, wait, DeferredCall.Of<T>.Instance, then, null);

    /// <summary>Waits, then calls <paramref name="then"/>; StopCoroutine(<paramref name="name"/>) stops it, as it stops a routine started by that name.</summary>
    public static void StartDelayed<T>(this T owner, string name, YieldInstruction wait, Action<T> then) where T : MonoBehaviour =>
        Scheduler(owner).StartDelayed(owner, name, wait, DeferredCall.Of<T>.Instance, then, null);

    /// <summary>Waits, then calls <paramref name="then"/> with the behaviour and <paramref name="argument"/>.</summary>
    public static void StartDelayed<T, TArg>(this T owner, YieldInstruction wait, Action<T, TArg> then, TArg argument)
        where T : MonoBehaviour where TArg : class =>
        Scheduler(owner).StartDelayed(owner, null, wait, DeferredCall.Of<T, TArg>.Instance, then, argument);

    /// <summary>
    /// From inside a delayed call of this behaviour: waits again, then calls <paramref name="then"/>, all in the same
    /// routine, as a routine's body goes on to its next wait.
    /// </summary>
    public static void ContinueDelayed<T>(this T owner, YieldInstruction wait, Action<T> then) where T : MonoBehaviour =>
        Scheduler(owner).ContinueDelayed(owner, wait, DeferredCall.Of<T>.Instance, then, null);

    private static CoroutineScheduler Scheduler(MonoBehaviour owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return owner._gameObject._engine.Coroutines;
    }
}

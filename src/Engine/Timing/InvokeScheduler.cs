using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Timing;

/// <summary>
/// Scheduled calls by method name, due in scaled game time. A call still fires while its object is hidden;
/// only destroying the object drops it.
/// </summary>
public sealed class InvokeScheduler
{
    private struct Entry
    {
        public MonoBehaviour Target;
        public string Method;
        public double Due;
        public float Period;
        public long Order;
    }

    private readonly GameEngine _engine;
    private readonly List<Entry> _entries = new();
    private long _order;

    internal InvokeScheduler(GameEngine engine) => _engine = engine;

    /// <summary>Scheduled calls waiting to fire.</summary>
    public int PendingCount => _entries.Count;

    internal void Schedule(MonoBehaviour target, string method, float seconds, float period)
    {
        if (target._destroyed) return;
        MessageDispatcher.Prepare(target.GetType(), method);
        Insert(new Entry { Target = target, Method = method, Due = _engine.Clock.Time + Math.Max(0f, seconds), Period = period, Order = _order++ });
    }

    private void Insert(Entry e)
    {
        int i = _entries.Count;
        while (i > 0 && _entries[i - 1].Due > e.Due) i--;
        _entries.Insert(i, e);
    }

    internal void Cancel(MonoBehaviour target, string method)
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (ReferenceEquals(e.Target, target) && (method == null || e.Method == method)) _entries.RemoveAt(i);
        }
    }

    internal bool IsPending(MonoBehaviour target, string method)
    {
        foreach (var e in _entries)
            if (ReferenceEquals(e.Target, target) && (method == null || e.Method == method)) return true;
        return false;
    }

    /// <summary>
    /// Fires every call whose due time has come, in due order. Calls scheduled while firing wait for the next
    /// frame, so a method that schedules itself with no delay cannot stall the frame.
    /// </summary>
    internal void FireDue()
    {
        var clock = _engine.Clock;
        long passStart = _order;
        while (true)
        {
            int next = -1;
            for (int i = 0; i < _entries.Count && clock.Reached(_entries[i].Due); i++)
                if (_entries[i].Order < passStart) { next = i; break; }
            if (next < 0) return;
            var e = _entries[next];
            _entries.RemoveAt(next);
            if (e.Target._destroyed || e.Target._gameObject._pendingDestroy) continue;
            if (e.Period > 0f) Insert(e with { Due = e.Due + e.Period, Order = _order++ });
            if (!_engine.Messages.Call(e.Target, e.Method, null))
                _engine.Log.Write(Diagnostics.LogLevel.Error, "Trying to Invoke method: " + e.Target.GetType().Name + "." + e.Method + " couldn't be called.");
        }
    }
}

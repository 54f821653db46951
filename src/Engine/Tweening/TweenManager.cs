using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Tweening;

/// <summary>
/// Advances every tween once per frame after LateUpdate, in scaled time. Tweens that drive the same value run
/// side by side and are applied in the order they started, so the one started last wins each frame.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    private readonly List<Tween> _waiting = new();
    private readonly List<Tween> _running = new();
    // Filled ahead with as many tweens as the screens run at once, so not even the first of them allocates mid-match.
    private const int ReusedTweens = 32;
    private readonly Stack<Tween> _free = new(ReusedTweens);

    /// <summary>A tween manager with its reused tweens made ahead.</summary>
    public TweenManager()
    {
        for (int i = 0; i < ReusedTweens; i++) _free.Push(new Tween(TweenKind.Custom, null, default, 0f) { Reused = true });
    }

    /// <summary>The tween manager of an engine, hooked into the frame on first use.</summary>
    public static TweenManager For(GameEngine engine) =>
        engine.System<TweenManager>(FrameStage.Tweens);

    /// <summary>The tween manager of the engine running on this thread.</summary>
    public static TweenManager current => For(GameEngine.Current);

    /// <summary>Tweens waiting out their delay or running.</summary>
    public int activeCount => _waiting.Count + _running.Count;

    /// <summary>A tween of any float through a getter and setter; it stops when <paramref name="owner"/> is destroyed, if given.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float to, float duration, EngineObject owner = null)
    {
        if (getter is null || setter is null) throw new ArgumentNullException(getter is null ? nameof(getter) : nameof(setter));
        return Add(new Tween(TweenKind.Custom, owner, new Vector3(to, 0f, 0f), duration, getter, setter));
    }

    /// <summary>Kills every tween of a target without calling back.</summary>
    public int Kill(EngineObject target)
    {
        int n = 0;
        for (int i = 0; i < _waiting.Count; i++) if (ReferenceEquals(_waiting[i].Target, target) && !_waiting[i].Finished) { _waiting[i].Kill(); n++; }
        for (int i = 0; i < _running.Count; i++) if (ReferenceEquals(_running[i].Target, target) && !_running[i].Finished) { _running[i].Kill(); n++; }
        return n;
    }

    /// <summary>A tween of no caller's, set up afresh: the manager takes it back once it ends.</summary>
    internal Tween AddReused(TweenKind kind, EngineObject target, Vector3 to, float duration)
    {
        if (_free.Count == 0) return Add(new Tween(kind, target, to, duration) { Reused = true });
        var tween = _free.Pop();
        tween.Set(kind, target, to, duration);
        return Add(tween);
    }

    private void Drop(Tween t)
    {
        if (!t.Reused) return;
        t.Clear();
        _free.Push(t);
    }

    internal Tween Add(Tween tween)
    {
        tween.CreatedFrame = GameEngine.Current.Clock.FrameCount;
        _waiting.Add(tween);
        return tween;
    }

    void IFrameSystem.Run(GameEngine engine, FrameStage stage)
    {
        float dt = engine.Clock.DeltaTime;
        int frame = engine.Clock.FrameCount;
        StartDue(engine, dt, frame);
        StepRunning(engine, dt, frame);
    }

    // A getter or setter that throws ends its own tween only; the others and the frame go on.
    private static void Fail(GameEngine engine, Tween t, Exception ex)
    {
        t.Kill();
        engine.ReportHookException(t.Target as Component, "tween", ex);
    }

    private void StartDue(GameEngine engine, float dt, int frame)
    {
        int keep = 0;
        for (int i = 0; i < _waiting.Count; i++)
        {
            var t = _waiting[i];
            if (t.Finished || !t.TargetAlive) { t.Kill(); Drop(t); continue; }
            if (t.CreatedFrame != frame) t.Age += dt;
            if (t.Age + 1e-6f >= t.Delay)
            {
                try { t.Begin(frame); }
                catch (Exception ex) { Fail(engine, t, ex); Drop(t); continue; }
                t.Elapsed = MathF.Max(0f, t.Age - t.Delay);
                _running.Add(t);
                continue;
            }
            _waiting[keep++] = t;
        }
        _waiting.RemoveRange(keep, _waiting.Count - keep);
    }

    private void StepRunning(GameEngine engine, float dt, int frame)
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _running[i];
            if (t.Finished) continue;
            if (!t.TargetAlive) { t.Kill(); continue; }
            if (t.StartedFrame != frame) t.Elapsed += dt;
            bool done;
            try { done = t.Step(); }
            catch (Exception ex) { Fail(engine, t, ex); continue; }
            if (done) t.Finish(true);
        }
        int keep = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (!t.Finished) _running[keep++] = t;
            else Drop(t);
        }
        _running.RemoveRange(keep, _running.Count - keep);
    }
}

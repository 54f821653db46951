using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Engine.Tweening;

/// <summary>
/// A value moving to a target over a duration of scaled time. The start value is read when the tween starts,
/// after its delay. It runs on while its target's object is hidden, and stops silently if the target is destroyed.
/// </summary>
public sealed class Tween
{
    internal TweenKind Kind;
    internal EngineObject Target;
    internal float Duration;
    internal Vector3 To;
    private Func<float> _getter;
    private Action<float> _setter;
    internal Vector3 From;
    internal float Delay;
    internal float Age;
    internal float Elapsed;
    internal int CreatedFrame;
    internal int StartedFrame = -1;
    internal bool Started;
    private Action _onComplete;
    // A completion kept as a typed delegate and its arguments, so a reused tween's callback needs no closure.
    private DeferredCall _caller;
    private Delegate _call;
    private object _first;
    private object _second;
    private bool _finished;

    /// <summary>Set for tweens no caller holds, which the manager takes back and reuses once they end.</summary>
    internal bool Reused;

    internal Tween(TweenKind kind, EngineObject target, Vector3 to, float duration, Func<float> getter = null, Action<float> setter = null) =>
        Set(kind, target, to, duration, getter, setter);

    internal void Set(TweenKind kind, EngineObject target, Vector3 to, float duration, Func<float> getter = null, Action<float> setter = null)
    {
        Kind = kind;
        Target = target;
        To = to;
        Duration = MathF.Max(0f, duration);
        _getter = getter;
        _setter = setter;
        From = default;
        Delay = 0f;
        Age = 0f;
        Elapsed = 0f;
        CreatedFrame = 0;
        StartedFrame = -1;
        Started = false;
        _finished = false;
    }

    /// <summary>Calls <paramref name="call"/> with the two arguments when the tween reaches its end value.</summary>
    internal void OnComplete(DeferredCall caller, Delegate call, object first, object second)
    {
        _caller = caller;
        _call = call;
        _first = first;
        _second = second;
    }

    /// <summary>Drops every reference a reused tween holds until it is handed out again.</summary>
    internal void Clear()
    {
        Target = null;
        _getter = null;
        _setter = null;
        _onComplete = null;
        OnComplete(null, null, null, null);
    }

    /// <summary>Whether the tween has neither completed nor been killed.</summary>
    public bool IsActive() => !_finished;

    /// <summary>Whether the tween has begun moving its value (its delay is over).</summary>
    public bool IsPlaying() => Started && !_finished;

    /// <summary>Waits this many seconds of scaled time before reading the start value.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!Started) Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Called once when the tween reaches its end value.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to the end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (_finished) return;
        if (complete && TargetAlive)
        {
            if (!Started) { From = Read(); Started = true; }
            Apply(1f);
            Finish(true);
        }
        else _finished = true;
    }

    internal bool Finished => _finished;

    internal bool TargetAlive => Target is null ? Kind == TweenKind.Custom : Target;

    internal void Begin(int frame)
    {
        Started = true;
        StartedFrame = frame;
        From = Read();
    }

    /// <summary>Moves the value to its eased point; returns whether the end is reached.</summary>
    internal bool Step()
    {
        float t = Duration <= 0f ? 1f : Elapsed / Duration;
        Apply(Easing.OutQuad(t));
        return t >= 1f;
    }

    internal void Finish(bool callBack)
    {
        _finished = true;
        if (!callBack) return;
        if (_onComplete is not null)
        {
            var callback = _onComplete;
            _onComplete = null;
            try { callback(); }
            catch (Exception ex) { Hosting.GameEngine.ReportCallbackException("Tween completion callback", ex); }
        }
        else if (_call is not null)
        {
            var call = _call;
            _call = null;
            try { _caller.Run(call, _first, _second); }
            catch (Exception ex) { Hosting.GameEngine.ReportCallbackException("Tween completion callback", ex); }
        }
    }

    private Vector3 Read() => Kind switch
    {
        TweenKind.FillAmount => new Vector3(((Image)Target).fillAmount, 0f, 0f),
        TweenKind.Alpha => new Vector3(((Graphic)Target).color.a, 0f, 0f),
        TweenKind.Scale => ((Transform)Target).localScale,
        _ => new Vector3(_getter(), 0f, 0f),
    };

    private void Apply(float e)
    {
        switch (Kind)
        {
            case TweenKind.FillAmount:
                ((Image)Target).fillAmount = From.x + (To.x - From.x) * e;
                break;
            case TweenKind.Alpha:
                var g = (Graphic)Target;
                var c = g.color;
                c.a = From.x + (To.x - From.x) * e;
                g.color = c;
                break;
            case TweenKind.Scale:
                ((Transform)Target).localScale = new Vector3(
                    From.x + (To.x - From.x) * e, From.y + (To.y - From.y) * e, From.z + (To.z - From.z) * e);
                break;
            default:
                _setter(From.x + (To.x - From.x) * e);
                break;
        }
    }
}

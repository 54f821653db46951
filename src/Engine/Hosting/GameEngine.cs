using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Engine.Hosting;

/// <summary>
/// One engine instance: scenes, time, scheduling, assets, log and the systems that run each frame.
/// It is current on the thread that created it, so tests can run engines side by side.
/// </summary>
public sealed partial class GameEngine : IDisposable
{
    [ThreadStatic] private static GameEngine _current;

    private readonly List<IFrameSystem>[] _stages;
    private readonly Dictionary<Type, object> _services = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<EngineObject> _destroyBatch = new();

    public GameEngine(int seed = 0)
    {
        _current = this;
        Log = new LogBook();
        Clock = new GameClock();
        Random = new GameRandom(seed);
        Assets = new AssetRegistry();
        Messages = new MessageDispatcher(this);
        Hooks = new HookDispatcher(this);
        Invokes = new InvokeScheduler(this);
        Coroutines = new CoroutineScheduler(this);
        Scenes = new SceneSystem(this);
        var stageCount = Enum.GetValues<FrameStage>().Length;
        _stages = new List<IFrameSystem>[stageCount];
        for (int i = 0; i < stageCount; i++) _stages[i] = new List<IFrameSystem>();
    }

    /// <summary>The engine running on this thread, or null.</summary>
    public static GameEngine Current => _current;

    public LogBook Log { get; }
    public GameClock Clock { get; }
    public GameRandom Random { get; }
    public AssetRegistry Assets { get; }
    public MessageDispatcher Messages { get; }
    public InvokeScheduler Invokes { get; }
    public CoroutineScheduler Coroutines { get; }
    public SceneSystem Scenes { get; }
    internal HookDispatcher Hooks { get; }

    /// <summary>Hook exceptions caught since the engine started.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>Makes this engine current on the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    public void AddSystem(FrameStage stage, IFrameSystem system) => _stages[(int)stage].Add(system);

    /// <summary>A shared engine service (physics world, input devices, audio backend), created on first use.</summary>
    public T GetService<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        _services[typeof(T)] = created;
        return created;
    }

    /// <summary>The engine's frame system of type T, made and hooked into its stage on first use.</summary>
    public T System<T>(FrameStage stage) where T : class, IFrameSystem, new() => System(stage, static _ => new T());

    public T System<T>(FrameStage stage, Func<GameEngine, T> create) where T : class, IFrameSystem
    {
        if (_services.TryGetValue(typeof(T), out var found)) return (T)found;
        var system = create(this);
        _services[typeof(T)] = system;
        AddSystem(stage, system);
        return system;
    }

    public T FindService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>Runs one frame of <paramref name="unscaledDt"/> real seconds.</summary>
    public void Tick(float unscaledDt) => Tick((double)unscaledDt);

    /// <summary>Runs one frame; game time advances in double precision so waits land on the frame they are due in.</summary>
    public void Tick(double unscaledDt)
    {
        MakeCurrent();
        var clock = Clock;
        double scaledDt = unscaledDt * clock.TimeScale;
        clock.FrameCount++;
        clock.UnscaledDeltaTime = (float)unscaledDt;
        clock.UnscaledTime += unscaledDt;
        clock.DeltaTime = (float)scaledDt;
        clock.Time += scaledDt;

        Messages.DeliverQueued();
        Scenes.Advance(unscaledDt);
        RunStage(FrameStage.BeginFrame);
        Hooks.FlushStarts();

        clock.FixedAccumulator += scaledDt;
        double step = clock.FixedDeltaTime;
        while (clock.FixedAccumulator + GameClock.Slack >= step)
        {
            clock.FixedAccumulator -= step;
            clock.FixedTime += step;
            clock.InFixedStep = true;
            Hooks.RunFixedUpdate();
            RunStage(FrameStage.PhysicsStep);
            clock.InFixedStep = false;
            Hooks.FlushStarts();
        }

        Hooks.RunUpdate();
        Invokes.FireDue();
        Coroutines.ResumeDue();
        RunStage(FrameStage.Animation);
        Hooks.RunLateUpdate();
        RunStage(FrameStage.Tweens);
        ProcessDestroyQueue();
        RunStage(FrameStage.EndFrame);
    }

    private void RunStage(FrameStage stage)
    {
        var list = _stages[(int)stage];
        for (int i = 0; i < list.Count; i++) list[i].Run(this, stage);
    }

    internal void ReportHookException(Component component, string hook, Exception ex)
    {
        ExceptionCount++;
        string where = component is null ? hook + " threw" : component.GetType().Name + " on '" + component.name + "' threw in " + hook;
        Log.Write(LogLevel.Error, where + ": " + ex.GetType().Name + ": " + ex.Message + FirstFrame(ex));
    }

    private static string FirstFrame(Exception ex)
    {
        var trace = ex.StackTrace;
        if (string.IsNullOrEmpty(trace)) return "";
        int nl = trace.IndexOf('\n');
        return " |" + (nl < 0 ? trace : trace[..nl]).TrimEnd();
    }

    public void Dispose()
    {
        if (ReferenceEquals(_current, this)) _current = null;
    }
}

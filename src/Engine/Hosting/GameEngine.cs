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

    // Each system's Run as a delegate: one call site serves every kind of system, and an interface call there would
    // look its target up anew each time.
    private readonly List<Action<GameEngine, FrameStage>>[] _stages;
    private readonly ServiceTable _services = new();
    private readonly ServiceTable _instances = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<EngineObject> _destroyBatch = new();

    /// <summary>Makes an engine, current on this thread, with its random source seeded.</summary>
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
        _stages = new List<Action<GameEngine, FrameStage>>[stageCount];
        for (int i = 0; i < stageCount; i++) _stages[i] = new List<Action<GameEngine, FrameStage>>();
    }

    /// <summary>The engine running on this thread, or null.</summary>
    public static GameEngine Current => _current;

    /// <summary>Every line logged through this engine, readable by tests.</summary>
    public LogBook Log { get; }
    /// <summary>Scaled, unscaled and physics time, and the frame count.</summary>
    public GameClock Clock { get; }
    /// <summary>The one seedable random source.</summary>
    public GameRandom Random { get; }
    /// <summary>Assets registered under resource paths.</summary>
    public AssetRegistry Assets { get; }
    /// <summary>Calls by method name, and the queue of host messages.</summary>
    public MessageDispatcher Messages { get; }
    /// <summary>Scheduled calls by name.</summary>
    public InvokeScheduler Invokes { get; }
    /// <summary>Timed routines.</summary>
    public CoroutineScheduler Coroutines { get; }
    /// <summary>The loaded scenes and scene loads.</summary>
    public SceneSystem Scenes { get; }
    internal HookDispatcher Hooks { get; }

    /// <summary>Hook exceptions caught since the engine started.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>Makes this engine current on the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Runs a system at a stage of every frame, after the systems added before it.</summary>
    public void AddSystem(FrameStage stage, IFrameSystem system) => _stages[(int)stage].Add(system.Run);

    /// <summary>A shared engine service (physics world, input devices, audio backend), created on first use.</summary>
    public T GetService<T>() where T : class, new()
    {
        var found = _services.Find<T>();
        if (found is not null) return found;
        var created = new T();
        _services.Set(created);
        return created;
    }

    /// <summary>The engine's frame system of type T, made and hooked into its stage on first use.</summary>
    public T System<T>(FrameStage stage) where T : class, IFrameSystem, new() => System(stage, static _ => new T());

    /// <summary>The engine's frame system of type T, made by <paramref name="create"/> and hooked into its stage on first use.</summary>
    public T System<T>(FrameStage stage, Func<GameEngine, T> create) where T : class, IFrameSystem
    {
        var found = _services.Find<T>();
        if (found is not null) return found;
        var system = create(this);
        _services.Set(system);
        AddSystem(stage, system);
        return system;
    }

    /// <summary>A service already set or created, or null.</summary>
    public T FindService<T>() where T : class => _services.Find<T>();

    /// <summary>Sets (or replaces) the service of type T.</summary>
    public void SetService<T>(T service) where T : class => _services.Set(service);

    /// <summary>The game's single instance of T on this engine (a slot per type, read like a field), or null.</summary>
    public T Instance<T>() where T : class => _instances.Find<T>();

    /// <summary>Makes <paramref name="instance"/> this engine's single instance of T.</summary>
    public void SetInstance<T>(T instance) where T : class => _instances.Set(instance);

    /// <summary>Empties T's slot if it still holds <paramref name="instance"/>; a newer instance keeps its place.</summary>
    public void ClearInstance<T>(T instance) where T : class
    {
        if (ReferenceEquals(_instances.Find<T>(), instance)) _instances.Set<T>(null);
    }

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
        for (int i = 0; i < list.Count; i++) list[i](this, stage);
    }

    internal void ReportHookException(Component component, string hook, Exception ex)
    {
        ExceptionCount++;
        string where = component is null ? hook + " threw" : component.GetType().Name + " on '" + component.name + "' threw in " + hook;
        Log.Write(LogLevel.Error, where + ": " + ex.GetType().Name + ": " + ex.Message + FirstFrame(ex));
    }

    /// <summary>A listener or callback outside any component hook threw: logged and counted like a hook exception.</summary>
    internal static void ReportCallbackException(string what, Exception ex)
    {
        if (_current != null) _current.ReportHookException(null, what, ex);
        else Diagnostics.Log.Write(LogLevel.Error, what + " threw: " + ex.GetType().Name + ": " + ex.Message);
    }

    private static string FirstFrame(Exception ex)
    {
        var trace = ex.StackTrace;
        if (string.IsNullOrEmpty(trace)) return "";
        int nl = trace.IndexOf('\n');
        return " |" + (nl < 0 ? trace : trace[..nl]).TrimEnd();
    }

    /// <summary>Stops: the game's single instances are let go, and the engine stops being current on this thread.</summary>
    public void Dispose()
    {
        _instances.Clear();
        Log.File?.Dispose();
        Log.File = null;
        if (ReferenceEquals(_current, this)) _current = null;
    }
}

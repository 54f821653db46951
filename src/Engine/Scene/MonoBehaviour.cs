using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Engine.Scene;

/// <summary>
/// A behaviour with engine hooks. Override the hooks you need; the dispatcher calls only the ones a type overrides.
/// </summary>
public abstract partial class MonoBehaviour : Behaviour
{
    [NonSerialized] internal bool _awoken;
    [NonSerialized] internal bool _started;
    [NonSerialized] internal bool _startQueued;
    [NonSerialized] internal bool _enabledHookRan;
    [NonSerialized] internal readonly int[] _slots = { -1, -1, -1 };
    /// <summary>Which per-frame hooks this type overrides, looked up as the component is made, not at its first Start in play.</summary>
    [NonSerialized] internal readonly bool[] _frameHooks;

    protected MonoBehaviour() => _frameHooks = HookTable.For(GetType());

    /// <summary>Once, when the object first becomes active in the hierarchy, even if this component is disabled.</summary>
    protected virtual void Awake() { }
    /// <summary>Each time the component becomes active and enabled, inside the call that caused it.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Once, before the component's first per-frame hook; never inside SetActive or Instantiate.</summary>
    protected virtual void Start() { }
    /// <summary>At each physics step (0 to n a frame) while active and enabled.</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>Once per frame while active and enabled.</summary>
    protected virtual void Update() { }
    /// <summary>Once per frame after every Update, the scheduled calls, routines and animation.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>When the component stops being active and enabled, inside the call that caused it.</summary>
    protected virtual void OnDisable() { }
    /// <summary>When the component or its object is destroyed, if it ever woke.</summary>
    protected virtual void OnDestroy() { }
    /// <summary>At a physics step, when this object starts touching a collider and one of the two is a trigger.</summary>
    protected virtual void OnTriggerEnter(Physics.Collider other) { }
    /// <summary>At each physics step while the touch lasts.</summary>
    protected virtual void OnTriggerStay(Physics.Collider other) { }
    /// <summary>At the first physics step after the touch ended.</summary>
    protected virtual void OnTriggerExit(Physics.Collider other) { }
    /// <summary>When the window gains or loses focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    /// <summary>Once, when the host is about to close the game, before its last frame is torn down.</summary>
    protected virtual void OnApplicationQuit() { }

    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunTriggerEnter(Physics.Collider other) => OnTriggerEnter(other);
    internal void RunTriggerStay(Physics.Collider other) => OnTriggerStay(other);
    internal void RunTriggerExit(Physics.Collider other) => OnTriggerExit(other);
    internal void RunApplicationFocus(bool focus) => OnApplicationFocus(focus);
    internal void RunApplicationQuit() => OnApplicationQuit();

    internal override void OnEnabledChanged(bool value) => _gameObject._engine.Hooks.OnBehaviourEnabledChanged(this, value);

    /// <summary>Calls a parameterless method by name after a delay in scaled game time.</summary>
    public void Invoke(string methodName, float seconds) => _gameObject._engine.Invokes.Schedule(this, methodName, seconds, 0f);

    /// <summary>Calls a method by name after a delay, then again every period.</summary>
    public void InvokeRepeating(string methodName, float seconds, float period) =>
        _gameObject._engine.Invokes.Schedule(this, methodName, seconds, period);

    /// <summary>Drops every pending call of that name on this component.</summary>
    public void CancelInvoke(string methodName) => _gameObject._engine.Invokes.Cancel(this, methodName);

    /// <summary>Drops every pending call on this component.</summary>
    public void CancelInvoke() => _gameObject._engine.Invokes.Cancel(this, null);

    /// <summary>Whether a call of that name is pending on this component.</summary>
    public bool IsInvoking(string methodName) => _gameObject._engine.Invokes.IsPending(this, methodName);

    /// <summary>Starts a timed routine; its body runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(System.Collections.IEnumerator routine) =>
        _gameObject._engine.Coroutines.Start(this, routine, null);

    /// <summary>Starts a routine by the name of a parameterless iterator method, so it can be stopped by name.</summary>
    public Coroutine StartCoroutine(string methodName) =>
        _gameObject._engine.Coroutines.Start(this, _gameObject._engine.Messages.CallIterator(this, methodName), methodName);

    /// <summary>Stops this component's routines that were started by that name.</summary>
    public void StopCoroutine(string methodName) => _gameObject._engine.Coroutines.StopByName(this, methodName);
    /// <summary>Stops one routine.</summary>
    public void StopCoroutine(Coroutine routine) => _gameObject._engine.Coroutines.Stop(routine);
    /// <summary>Stops the routine started with this iterator.</summary>
    public void StopCoroutine(System.Collections.IEnumerator routine) => _gameObject._engine.Coroutines.StopByEnumerator(this, routine);
    /// <summary>Stops every routine of this component.</summary>
    public void StopAllCoroutines() => _gameObject._engine.Coroutines.StopAll(this);
}

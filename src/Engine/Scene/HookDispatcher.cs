/*
 * Turns changes in objects and components into behaviour hook calls, and runs the three per-frame
 * passes. Creation, activation and enabling lead through Activate to Awake and OnEnable, which
 * queue the behaviour; FlushStarts later runs Start and registers it in the per-frame lists, where
 * it stays until Retire. BeginBuild and EndBuild bracket the making of a tree, so its hooks wait
 * for the outermost end. Flags on the objects and behaviours record which hooks have run; they are
 * set before the hook, because a hook may call back into this class.
 */
using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Scene;

/// <summary>
/// Calls the behaviour hooks in the engine's order and keeps the per-frame lists.
/// Every hook call is guarded: an exception is logged with the component and hook, and the frame goes on.
/// </summary>
internal sealed class HookDispatcher
{
    private readonly GameEngine _engine;
    /// <summary>
    /// Register uses one index for both a behaviour's hook flags and this array, so each list must
    /// sit at the position its HookTable slot constant gives.
    /// </summary>
    private readonly BehaviourList[] _lists = { new(HookTable.FixedUpdateSlot), new(HookTable.UpdateSlot), new(HookTable.LateUpdateSlot) };
    private readonly List<MonoBehaviour> _startQueue = new();
    /// <summary>
    /// Holds the entries being started, so that a Start which enables another behaviour adds to
    /// _startQueue and not to the list under iteration.
    /// </summary>
    private readonly List<MonoBehaviour> _startBatch = new();
    private readonly List<GameObject> _built = new();
    /// <summary>
    /// Counts nested builds: BeginBuild twice gives 2, the first EndBuild brings it to 1 and wakes
    /// nothing, the second reaches 0 and wakes all that was noted.
    /// </summary>
    private int _buildDepth;

    public HookDispatcher(GameEngine engine) => _engine = engine;

    /// <summary>While a scene or template builds, the creation hooks of its objects wait until the whole tree exists.</summary>
    public void BeginBuild() => _buildDepth++;

    /// <summary>An object made during a build waits for the build's end to wake, even if it ends up outside the built roots.</summary>
    public void NoteCreated(GameObject go)
    {
        if (_buildDepth == 0) return;
        // OnComponentAdded and PropagateActive check this flag and hold back the creation hooks
        // until EndBuild clears it.
        go._wakeDeferred = true;
        _built.Add(go);
    }

    public void EndBuild(IReadOnlyList<GameObject> roots) => EndBuild(roots, null);

    public void EndBuild(GameObject root) => EndBuild(null, root);

    private void EndBuild(IReadOnlyList<GameObject> roots, GameObject root)
    {
        // An inner build returns without looking at its roots; its objects still wake later if
        // NoteCreated recorded them.
        if (--_buildDepth > 0) return;
        // A snapshot: creation hooks may move roots (DontDestroyOnLoad) or add objects while the tree wakes.
        var queue = new List<GameObject>(_built.Count + 1);
        // The given roots go ahead of the noted objects, so trees wake in root order first and
        // creation order after that.
        if (root != null) queue.Add(root);
        if (roots != null) for (int i = 0; i < roots.Count; i++) queue.Add(roots[i]);
        for (int i = 0; i < _built.Count; i++)
        {
            // The flags are cleared for all noted objects before the first hook runs, so a hook
            // that activates a sibling tree gets its hooks at once.
            _built[i]._wakeDeferred = false;
            queue.Add(_built[i]);
        }
        var built = new HashSet<GameObject>(_built, ReferenceEqualityComparer.Instance);
        // Emptied before waking, since a creation hook may start a build of its own, which fills
        // this list again.
        _built.Clear();
        // Each built subtree wakes from its topmost built object, so a copy placed under a large live tree
        // does not walk that tree.
        var woken = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < queue.Count; i++)
        {
            // Example: built B under built A under live L. B climbs to A and stops there because L
            // was not built; A then wakes once, as woken rejects the second request.
            var top = queue[i];
            while (top.transform._parent is { } p && built.Contains(p._gameObject)) top = p._gameObject;
            if (woken.Add(top)) WakeTree(top);
        }
    }

    private void WakeTree(GameObject go)
    {
        if (go._destroyed || !go._activeInHierarchy) return;
        ActivateComponents(go);
        var children = go.transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            // A hook of this object or of a child just woken may have deactivated it, so the flag
            // is read again before each child.
            if (!go._activeInHierarchy) return;
            WakeTree(children[i]._gameObject);
        }
    }

    public void OnComponentAdded(Component c)
    {
        var go = c._gameObject;
        if (go._wakeDeferred || !go._activeInHierarchy) return;
        Show(c);
        if (c is MonoBehaviour b) Activate(b);
    }

    /// <summary>Re-evaluates the hierarchy flag of an object and its subtree and runs the shown or hidden hooks.</summary>
    public void PropagateActive(GameObject go, bool parentActive)
    {
        bool now = go._activeSelf && parentActive && !go._destroyed;
        // An unchanged flag ends the walk here, because the children's flags depend on this one
        // and not on the ancestors above it.
        if (now == go._activeInHierarchy) return;
        go._activeInHierarchy = now;
        if (now)
        {
            // During a build only the flag changes; WakeTree reads it when the build ends and runs
            // the hooks then.
            if (!go._wakeDeferred) ActivateComponents(go);
        }
        else
        {
            DeactivateComponents(go);
        }
        var children = go.transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            // If a hook flipped this object back, that nested call has already walked the children
            // with the newer value, so the outer walk must stop.
            if (go._activeInHierarchy != now) return;
            PropagateActive(children[i]._gameObject, go._activeInHierarchy);
        }
    }

    private void ActivateComponents(GameObject go)
    {
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            // Checked before each component, as the previous one's hook may have deactivated or
            // doomed the object. Count is also read anew, and components already handled are
            // passed over by their own flags.
            if (!go._activeInHierarchy || go.IsDoomed) return;
            var c = comps[i];
            if (c._destroyed) continue;
            Show(c);
            if (c is MonoBehaviour b) Activate(b);
        }
    }

    private static void Show(Component c)
    {
        if (c._shown) return;
        c._shown = true;
        c.OnHierarchyActiveChanged(true);
    }

    private void Activate(MonoBehaviour b)
    {
        var go = b._gameObject;
        if (!b._awoken)
        {
            // Set before the call, so deactivating and reactivating the object inside Awake can't
            // run Awake twice.
            b._awoken = true;
            Call(b, Hook.Awake);
            if (!go._activeInHierarchy || go.IsDoomed || b._removalPending) return;
        }
        // If Awake itself enabled the component, OnBehaviourEnabledChanged has already run
        // OnEnable, and _enabledHookRan keeps it from running again here.
        if (b._enabled && !b._enabledHookRan && !b._removalPending)
        {
            b._enabledHookRan = true;
            Call(b, Hook.OnEnable);
            QueueStart(b);
        }
    }

    private void DeactivateComponents(GameObject go)
    {
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c._destroyed) continue;
            if (c is MonoBehaviour b)
            {
                // Routines stop even on a disabled behaviour, whose OnDisable is not called here
                // because its _enabledHookRan is false.
                _engine.Coroutines.StopAll(b);
                if (b._enabledHookRan)
                {
                    b._enabledHookRan = false;
                    Call(b, Hook.OnDisable);
                }
            }
            if (c._shown)
            {
                c._shown = false;
                c.OnHierarchyActiveChanged(false);
            }
        }
    }

    public void OnBehaviourEnabledChanged(MonoBehaviour b, bool value)
    {
        var go = b._gameObject;
        // A change before Awake needs no hook: Activate reads _enabled when the object wakes.
        if (go == null || !go._activeInHierarchy || !b._awoken || go.IsDoomed) return;
        if (value && !b._enabledHookRan && !b._removalPending)
        {
            b._enabledHookRan = true;
            Call(b, Hook.OnEnable);
            QueueStart(b);
        }
        else if (!value && b._enabledHookRan)
        {
            b._enabledHookRan = false;
            Call(b, Hook.OnDisable);
        }
    }

    private void QueueStart(MonoBehaviour b)
    {
        if (b._started || b._startQueued) return;
        b._startQueued = true;
        _startQueue.Add(b);
    }

    /// <summary>Runs pending first-frame hooks, then registers the behaviours for their per-frame hooks.</summary>
    public void FlushStarts()
    {
        // Repeats until nothing is queued, so behaviours enabled by a Start get their own Start in
        // the same flush.
        while (_startQueue.Count > 0)
        {
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            for (int i = 0; i < _startBatch.Count; i++)
            {
                var b = _startBatch[i];
                // Cleared even when the entry is skipped, so a behaviour disabled before its Start
                // can be queued again by its next OnEnable.
                b._startQueued = false;
                if (b._destroyed || b._removalPending || b._started || b._gameObject.IsDoomed) continue;
                if (!b.isActiveAndEnabled) continue;
                b._started = true;
                Call(b, Hook.Start);
                // Reached even if Start threw, because Call catches the exception; the per-frame
                // hooks then run regardless.
                Register(b);
            }
            _startBatch.Clear();
        }
    }

    private void Register(MonoBehaviour b)
    {
        // Start may have destroyed the behaviour, and adding it after Retire took it out would
        // leave a dead entry in the lists.
        if (b._destroyed) return;
        var flags = b._frameHooks;
        for (int i = 0; i < flags.Length; i++)
            if (flags[i]) _lists[i].Add(b, i == HookTable.UpdateSlot && b._updateResting);
    }

    public void OnUpdateRestingChanged(MonoBehaviour b) => _lists[HookTable.UpdateSlot].SetResting(b, b._updateResting);

    public void RunFixedUpdate() => RunList<FixedUpdateCall>(_lists[HookTable.FixedUpdateSlot]);
    public void RunUpdate() => RunList<UpdateCall>(_lists[HookTable.UpdateSlot]);
    public void RunLateUpdate() => RunList<LateUpdateCall>(_lists[HookTable.LateUpdateSlot]);

    // Per-frame hooks go through a struct type argument, so each list's loop calls its hook directly rather than
    // through the guarded switch of Call.
    private interface IFrameHook
    {
        void Run(MonoBehaviour b);
        Hook Hook { get; }
    }

    private readonly struct FixedUpdateCall : IFrameHook
    {
        public void Run(MonoBehaviour b) => b.RunFixedUpdate();
        public Hook Hook => Hook.FixedUpdate;
    }

    private readonly struct UpdateCall : IFrameHook
    {
        public void Run(MonoBehaviour b) => b.RunUpdate();
        public Hook Hook => Hook.Update;
    }

    private readonly struct LateUpdateCall : IFrameHook
    {
        public void Run(MonoBehaviour b) => b.RunLateUpdate();
        public Hook Hook => Hook.LateUpdate;
    }

    private void RunList<T>(BehaviourList list) where T : struct, IFrameHook
    {
        // Entries beyond the starting count wait for a later pass, while the second loop test
        // covers a list that shrinks during this one.
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            if (list.IsResting(i)) continue;
            var b = list[i];
            // Disabling or deactivating does not unregister a behaviour, so its state is tested at
            // each pass.
            if (!b._enabled || b._destroyed || !b._gameObject._activeInHierarchy) continue;
            try
            {
                default(T).Run(b);
            }
            catch (Exception ex)
            {
                _engine.ReportHookException(b, default(T).Hook.ToString(), ex);
            }
        }
    }

    /// <summary>Runs the hidden and destroyed hooks of a component and takes it out of every list.</summary>
    public void Retire(MonoBehaviour b, bool runDisable)
    {
        if (runDisable && b._enabledHookRan)
        {
            b._enabledHookRan = false;
            Call(b, Hook.OnDisable);
        }
        if (b._awoken) Call(b, Hook.OnDestroy);
        // Removal and cancelling follow the hooks, so calls scheduled from OnDisable or OnDestroy
        // are dropped as well.
        for (int i = 0; i < _lists.Length; i++) _lists[i].Remove(b);
        _engine.Coroutines.StopAll(b);
        _engine.Invokes.Cancel(b, null);
    }

    /// <summary>Tells every awake, active and enabled behaviour that the window gained or lost focus.</summary>
    public void BroadcastFocus(bool hasFocus)
    {
        foreach (var b in AwakeAndActive())
        {
            try { b.RunApplicationFocus(hasFocus); }
            catch (Exception ex) { _engine.ReportHookException(b, "OnApplicationFocus", ex); }
        }
    }

    /// <summary>Tells every awake, active and enabled behaviour that the game is closing.</summary>
    public void BroadcastQuit()
    {
        foreach (var b in AwakeAndActive())
        {
            try { b.RunApplicationQuit(); }
            catch (Exception ex) { _engine.ReportHookException(b, "OnApplicationQuit", ex); }
        }
    }

    /// <summary>
    /// Builds the full target list before any handler runs, so handlers can create or destroy
    /// objects without disturbing the caller's loop.
    /// </summary>
    private List<MonoBehaviour> AwakeAndActive()
    {
        var roots = new List<GameObject>();
        _engine.Scenes.GetAllRoots(roots);
        var all = new List<MonoBehaviour>();
        foreach (var root in roots) root.GetComponentsInChildren(false, all, append: true);
        var targets = new List<MonoBehaviour>(all.Count);
        foreach (var b in all)
            if (!b._destroyed && b._awoken && b.isActiveAndEnabled) targets.Add(b);
        return targets;
    }

    /// <summary>
    /// Exceptions end here and callers carry on as if the hook had returned: after a failing Awake,
    /// an enabled behaviour still gets OnEnable.
    /// </summary>
    public void Call(MonoBehaviour b, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: b.RunAwake(); break;
                case Hook.OnEnable: b.RunOnEnable(); break;
                case Hook.Start: b.RunStart(); break;
                case Hook.FixedUpdate: b.RunFixedUpdate(); break;
                case Hook.Update: b.RunUpdate(); break;
                case Hook.LateUpdate: b.RunLateUpdate(); break;
                case Hook.OnDisable: b.RunOnDisable(); break;
                case Hook.OnDestroy: b.RunOnDestroy(); break;
            }
        }
        catch (Exception ex)
        {
            _engine.ReportHookException(b, hook.ToString(), ex);
        }
    }
}

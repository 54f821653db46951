/*
 * Destroys and instantiates engine objects. Deferred destruction marks and queues an object; Tick
 * drains the queue between the Tweens and EndFrame stages, handing each entry to DestroyImmediate,
 * which retires a whole tree and then unlinks its root. Instantiation runs a template's factory or
 * clones an existing tree, in both cases between Hooks.BeginBuild and EndBuild.
 */
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Hosting;

public sealed partial class GameEngine
{
    internal void DestroyAtEndOfFrame(EngineObject obj)
    {
        // The pending flags keep a game object or component from being queued twice. Other objects
        // have no such flag; a repeated entry is stopped by the _destroyed check in
        // DestroyImmediate.
        if (obj is GameObject go)
        {
            if (go._pendingDestroy) return;
            go._pendingDestroy = true;
        }
        else if (obj is Component c)
        {
            if (c._removalPending) return;
            c._removalPending = true;
        }
        _destroyQueue.Add(obj);
    }

    private void ProcessDestroyQueue()
    {
        while (_destroyQueue.Count > 0)
        {
            // Working on a separate batch lets destroy hooks queue more objects without changing
            // the list being enumerated. The outer loop then handles those in the same frame.
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var obj in _destroyBatch) DestroyImmediate(obj);
            _destroyBatch.Clear();
        }
    }

    /// <summary>Destroys now: hidden and destroyed hooks, then the object leaves its parent and scene.</summary>
    internal void DestroyImmediate(EngineObject obj)
    {
        if (obj is null || obj._destroyed) return;
        switch (obj)
        {
            case GameObject go:
                var parent = go.transform._parent;
                Retire(go);
                // Only the top object is unlinked; its descendants stay in the child lists of
                // their retired parents.
                if (parent is not null) parent._children.Remove(go.transform);
                else Scenes.RemoveRoot(go);
                break;
            case Transform:
                // An object cannot lose its transform alone, so destroying the transform destroys
                // the whole object.
                DestroyImmediate(((Component)obj)._gameObject);
                break;
            case Component c:
                if (c is MonoBehaviour b) Hooks.Retire(b, c._gameObject._activeInHierarchy);
                c.OnRemoved();
                c._destroyed = true;
                c._gameObject.RemoveComponentEntry(c);
                break;
            default:
                obj._destroyed = true;
                break;
        }
    }

    private void Retire(GameObject go)
    {
        // Read before anything is retired, since the flag is cleared at the end and Hooks.Retire
        // needs the earlier state. Children go first, so a parent's hooks run after its whole
        // subtree is destroyed.
        bool wasActive = go._activeInHierarchy;
        var children = go.transform._children;
        for (int i = children.Count - 1; i >= 0; i--) Retire(children[i]._gameObject);
        // By index: a destroyed hook may add a component to its own object.
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // A component may already be destroyed, for instance by a hook that ran earlier in
            // this loop.
            if (c._destroyed) continue;
            if (c is MonoBehaviour b) Hooks.Retire(b, wasActive);
            c.OnRemoved();
            c._destroyed = true;
        }
        go._activeInHierarchy = false;
        go._destroyed = true;
    }

    internal EngineObject Instantiate(EngineObject original, Transform parent)
    {
        if (original is null || original._destroyed)
            throw new ArgumentException("The object to instantiate is null or destroyed.", nameof(original));
        switch (original)
        {
            case Template template:
            {
                Hooks.BeginBuild();
                GameObject built = null;
                try
                {
                    // If the factory throws, built is still null; the finally block closes the
                    // build with that null and the exception goes on to the caller.
                    built = template.Build();
                    if (parent != null) built.transform.SetParent(parent, false);
                }
                finally { Hooks.EndBuild(built); }
                return built;
            }
            case GameObject go:
                return CloneTree(go, parent, null);
            case Component c:
                return CloneTree(c._gameObject, parent, c);
            default:
                throw new ArgumentException("Cannot instantiate " + original.GetType().Name);
        }
    }

    private EngineObject CloneTree(GameObject source, Transform parent, Component wanted)
    {
        var cloner = new ObjectCloner();
        GameObject copy = null;
        Hooks.BeginBuild();
        try { copy = cloner.Clone(source, parent); }
        finally { Hooks.EndBuild(copy); }
        // Cloning a component copies its whole object tree, and the caller gets the copy's
        // counterpart of that component.
        return wanted is null ? copy : (EngineObject)cloner.Mapped(wanted);
    }
}

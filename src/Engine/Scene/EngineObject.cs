using System.Runtime.CompilerServices;
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Scene;

/// <summary>
/// Base of everything the engine owns. A destroyed object compares equal to null and converts to false,
/// so stale references left in static fields test as empty.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";
    internal bool _destroyed;

    /// <summary>The object's name; game logic reads it as identity, so it is never null.</summary>
    public virtual string name { get => _name; set => _name = value ?? ""; }

    /// <summary>Whether Destroy has taken effect on this object.</summary>
    public bool IsDestroyed => _destroyed;

    /// <summary>Equal when both are the same live object, or both are null or destroyed.</summary>
    // Inlined so that a test against a literal null folds to a null and destroyed check in the caller's loop.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator ==(EngineObject a, EngineObject b) =>
        ReferenceEquals(a, b) || ((a is null || a._destroyed) && (b is null || b._destroyed));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator !=(EngineObject a, EngineObject b) => !(a == b);

    /// <summary>True for a live object; false for null or destroyed.</summary>
    public static implicit operator bool(EngineObject o) => !(o is null) && !o._destroyed;

    public override bool Equals(object obj) => obj is EngineObject o ? this == o : obj is null && _destroyed;
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    /// <summary>Name plus type name, the readable form the logs use.</summary>
    public override string ToString() => name + " (" + GetType().Name + ")";

    /// <summary>Destroys an object or component at the end of the frame.</summary>
    public static void Destroy(EngineObject obj)
    {
        if (obj is null || obj._destroyed) return;
        EngineOf(obj).DestroyAtEndOfFrame(obj);
    }

    // The engine that owns the object, so a call made while another engine is current still reaches the right one.
    private static GameEngine EngineOf(EngineObject obj) => obj switch
    {
        GameObject go => go._engine,
        Component { _gameObject: { } owner } => owner._engine,
        _ => GameEngine.Current,
    };

    /// <summary>Keeps the object's root alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        GameObject go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go != null) go._engine.Scenes.MarkPersistent(go);
    }

    /// <summary>Deep-copies an object tree (or builds a template) and wakes its active components.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => Instantiate(original, null);

    /// <summary>Deep-copies an object tree (or builds a template) as the last child of <paramref name="parent"/>; without one, a copy stands where the original stands.</summary>
    public static T Instantiate<T>(T original, Transform parent) where T : EngineObject
    {
        // A template builds a GameObject, which a Template- or Asset-typed call could not return.
        if (original is Template && !typeof(T).IsAssignableFrom(typeof(GameObject)))
            throw new InvalidOperationException("Instantiating template '" + original.name + "' builds a GameObject; ask for a GameObject or an EngineObject.");
        return (T)GameEngine.Current.Instantiate(original, parent);
    }

    /// <summary>Deep-copies an object tree and places the copy at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject
    {
        var copy = Instantiate(original, null);
        Transform t = (copy as GameObject)?.transform ?? (copy as Component)?.transform;
        if (t != null) { t.position = position; t.rotation = rotation; }
        return copy;
    }

    /// <summary>Builds a fresh object tree from a template and wakes its active components.</summary>
    public static GameObject Instantiate(Template template) => Instantiate(template, null);

    /// <summary>Builds a fresh object tree from a template as the last child of <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(Template template, Transform parent) =>
        (GameObject)GameEngine.Current.Instantiate(template, parent);

    /// <summary>Builds a fresh object tree from a template at a world placement.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation)
    {
        var built = Instantiate(template, null);
        if (built != null) built.transform.SetPositionAndRotation(position, rotation);
        return built;
    }

    /// <summary>The first T on an active object of the loaded scenes, active scene first.</summary>
    public static T FindObjectOfType<T>() where T : Component => GameEngine.Current.Scenes.FindObjectOfType<T>(false);
}

/*
 * Fires clip events for the stretch of time that a state's clock covered in one step. FireEvents
 * is called from Step with the clock before and after, picks the clip that speaks for the motion
 * and tests its events with Crossed. Dispatch then calls the named method on the gathered
 * components through the engine's messages.
 */
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Animation;

public sealed partial class Animator
{
    [NonSerialized] private readonly List<Component> _receivers = new();

    private void FireEvents(ControllerState state, float previous, float now)
    {
        // A clock that stood still or ran backwards fires nothing.
        if (now <= previous || !HasEvents(state.motion)) return;
        var clip = DominantClip(state.motion);
        if (clip == null || clip.events.Count == 0) return;
        float len = MathF.Max(1e-4f, clip.length);
        for (int i = 0; i < clip.events.Count; i++)
        {
            var e = clip.events[i];
            if (Crossed(e.time, previous, now, len, clip.isLooping)) Dispatch(e);
        }
    }

    /// <summary>Whether the clip time passed the event time between two steps; an event at 0 fires on entry.</summary>
    private static bool Crossed(float eventTime, float previous, float now, float length, bool loop)
    {
        // The interval excludes its start, so an event exactly on a step boundary fires in one
        // step, not two. A previous time of 0 includes it, or an event at 0 could not fire.
        if (!loop)
            return previous == 0f ? eventTime >= 0f && eventTime <= now : eventTime > previous && eventTime <= now;
        // With length 2, an event at 0.5 and a step from 1.8 to 2.6, cycle 0 gives 0.5, already
        // past, and cycle 1 gives 2.5, which fires. A step spanning several cycles still fires the
        // event once.
        float firstCycle = MathF.Floor(previous / length);
        for (float k = firstCycle; k * length <= now; k++)
        {
            float t = k * length + eventTime;
            if ((previous == 0f ? t >= previous : t > previous) && t <= now) return true;
        }
        return false;
    }

    // Checked first so a blend without events never reads its parameter to pick the dominant clip.
    private static bool HasEvents(Motion motion)
    {
        switch (motion)
        {
            case AnimationClip clip: return clip.events.Count > 0;
            case BlendTree1D tree:
                for (int i = 0; i < tree.children.Count; i++)
                    if (tree.children[i].clip.events.Count > 0) return true;
                return false;
            default: return false;
        }
    }

    private AnimationClip DominantClip(Motion motion)
    {
        switch (motion)
        {
            case AnimationClip clip: return clip;
            case BlendTree1D tree when tree.children.Count > 0:
                tree.Weights(GetFloat(tree.parameterHash), out int a, out int b, out float wb);
                // One child speaks for the blend, so similar clips do not each fire their own
                // footstep; at exactly 0.5 child a is chosen.
                return tree.children[wb > 0.5f ? b : a].clip;
            default: return null;
        }
    }

    /// <summary>Calls the event's method on the animator's object and on the model the animator drives.</summary>
    private void Dispatch(AnimationEvent e)
    {
        _receivers.Clear();
        // Copied before calling, because a called method may add or remove components.
        _receivers.AddRange(_gameObject._components);
        var rig = _avatar?.root;
        if (rig != null && !ReferenceEquals(rig, transform) && rig.gameObject.activeInHierarchy)
            CollectSubtree(rig, _receivers);
        var messages = _gameObject._engine.Messages;
        for (int i = 0; i < _receivers.Count; i++)
        {
            var c = _receivers[i];
            // Checked just before each call, since an earlier receiver may have destroyed this
            // one.
            if (!c._destroyed) messages.Call(c, e.functionName, e.parameter);
        }
        _receivers.Clear();
    }

    private static void CollectSubtree(Transform t, List<Component> into)
    {
        // An inactive object hides its whole subtree from events.
        if (!t.gameObject.activeInHierarchy) return;
        into.AddRange(t._gameObject._components);
        for (int i = 0; i < t.childCount; i++) CollectSubtree(t.GetChild(i), into);
    }
}

using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Animation;

public sealed partial class Animator
{
    // The receivers' method lists and callers are made when the controller binds, as the scene sets up: looking a
    // type's methods up at its first event, in the middle of play, would allocate then.
    // A list of its own: a controller may be bound from inside an event, while the event's receivers are being called.
    private void PrepareEventReceivers(AnimatorController c)
    {
        var receivers = new List<Component>(_gameObject._components);
        var rig = _avatar?.root;
        if (rig != null && !ReferenceEquals(rig, transform) && rig.gameObject.activeInHierarchy) CollectSubtree(rig, receivers);
        for (int s = 0; s < c.states.Count; s++)
        {
            var motion = c.states[s].motion;
            if (motion is BlendTree1D tree)
                foreach (var child in tree.children) PrepareEvents(child.clip, receivers);
            else PrepareEvents(motion as AnimationClip, receivers);
        }
    }

    private static void PrepareEvents(AnimationClip clip, List<Component> receivers)
    {
        if (clip == null) return;
        for (int e = 0; e < clip.events.Count; e++)
            for (int r = 0; r < receivers.Count; r++)
                MessageDispatcher.Prepare(receivers[r].GetType(), clip.events[e].functionName);
    }
}

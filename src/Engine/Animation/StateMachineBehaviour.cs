namespace SchoolEscape.Engine.Animation;

/// <summary>A hook attached to a controller state: called on entering, every frame inside, and on leaving.</summary>
public abstract class StateMachineBehaviour
{
    /// <summary>When the state starts playing.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    /// <summary>Every animation step while the state plays.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    /// <summary>When the state stops playing.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}

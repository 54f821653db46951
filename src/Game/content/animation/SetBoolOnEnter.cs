using SchoolEscape.Engine.Animation;

namespace SchoolEscape.Game.content.animation;

/// <summary>Raises a flag when its state is entered, so the state lasts until game code lowers it.</summary>
public sealed class SetBoolOnEnter : StateMachineBehaviour
{
    private readonly string _parameter;

    public SetBoolOnEnter(string parameter) => _parameter = parameter;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetBool(_parameter, true);
}

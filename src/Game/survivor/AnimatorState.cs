using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Game.survivor;

/// <summary>The hook of the user's swing state: no steering while it plays, and a lunge forward at 1 m/s inside "Attack".</summary>
public sealed class AnimatorState : StateMachineBehaviour
{
    /// <summary>The swing state's name, played by the user's attack.</summary>
    public const string AttackState = "Attack";

    private Animator _animator;
    private ThirdPersonController _mover;
    private CharacterController _controller;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        Bind(animator);
        if (_mover != null) _mover.canMove = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!stateInfo.IsName(AttackState)) return;
        Bind(animator);
        if (_controller != null) _controller.Move(animator.transform.forward * Time.deltaTime);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        Bind(animator);
        if (_mover != null) _mover.canMove = true;
    }

    /// <summary>Adds the hook to the controller's swing state; a controller without one is left alone.</summary>
    public static void AttachTo(AnimatorController controller)
    {
        var state = controller.FindState(AttackState);
        if (state == null) return;
        for (int i = 0; i < state.behaviours.Count; i++)
            if (state.behaviours[i] is AnimatorState) return;
        state.behaviours.Add(new AnimatorState());
    }

    private void Bind(Animator animator)
    {
        if (ReferenceEquals(animator, _animator)) return;
        _animator = animator;
        _mover = animator.GetComponent<ThirdPersonController>();
        _controller = animator.GetComponent<CharacterController>();
    }
}

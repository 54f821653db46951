using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Animation;

/// <summary>
/// Plays a controller on a rig: parameters drive transitions between states, states pose the rig's bones,
/// clip events call methods by name on the animator's object and the shown model.
/// </summary>
public sealed partial class Animator : Behaviour
{
    /// <summary>The controller played; changing it rebinds the bones.</summary>
    public AnimatorController runtimeAnimatorController;
    /// <summary>Playback speed multiplier.</summary>
    public float speed = 1f;
    /// <summary>Whether the bones are posed while nothing draws the scene.</summary>
    public AnimatorCullingMode cullingMode = AnimatorCullingMode.AlwaysAnimate;
    private Avatar _avatar;

    /// <summary>The rig being driven; assigning another model's rig rebinds the bones to it.</summary>
    public Avatar avatar
    {
        get => _avatar;
        set { _avatar = value; Rebind(); }
    }

    /// <summary>A stable hash of a parameter or state name.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name) { h ^= c; h *= 16777619; }
            return (int)h;
        }
    }

    internal override void OnAttached() => AnimationSystem.For(_gameObject._engine).Add(this);

    internal override void OnRemoved() => AnimationSystem.For(_gameObject._engine).Remove(this);
}

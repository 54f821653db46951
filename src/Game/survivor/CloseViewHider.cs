using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.survivor;

/// <summary>
/// Hides the user's character while walls have pulled the follow camera into it, so the view shows the room
/// rather than the inside of a body or a prop.
/// </summary>
public sealed class CloseViewHider : MonoBehaviour
{
    /// <summary>Camera distances below this, in metres from the followed point, hide the character.</summary>
    public float hideWithin = 0.9f;

    public ThirdPersonFollow rig;
    public Transform character;

    private readonly List<Renderer> _renderers = new(32);
    private bool _hidden;

    protected override void LateUpdate()
    {
        if (rig == null || character == null) return;
        bool hide = rig.enabled && rig.currentDistance < hideWithin;
        if (hide == _hidden) return;
        _hidden = hide;
        // Gathered at each switch: disguises and copied objects change what the character is made of.
        character.gameObject.GetComponentsInChildren(true, _renderers);
        for (int i = 0; i < _renderers.Count; i++) _renderers[i].enabled = !hide;
    }
}

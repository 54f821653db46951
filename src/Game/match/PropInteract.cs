using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.match;

/// <summary>A disguise prop standing in the school; using it turns the user into its kind and uses it up.</summary>
public partial class PropInteract : Interactable
{
    public Outline outline;
    public PropType propType;

    protected override void Awake()
    {
        if (outline == null) outline = GetComponentInChildren<Outline>();
    }

    /// <summary>The user turns into this prop's kind, and the prop is used up.</summary>
    public override void Interact()
    {
        Log.Info("interact" + name);
        if (CharacterManager.Instance != null) CharacterManager.Instance.ChangePropByType(propType);
        Destroy(gameObject);
    }
}

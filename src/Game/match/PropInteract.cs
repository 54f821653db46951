using SchoolEscape.Engine.Rendering;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.match;

/// <summary>A disguise prop standing in the school; using it turns the user into its kind and uses it up.</summary>
public partial class PropInteract : Interactable
{
    public Outline outline;
    public PropType propType;
}

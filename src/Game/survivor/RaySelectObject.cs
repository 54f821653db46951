using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.survivor;

/// <summary>Selects the "Object"-tagged thing at the centre of the view for the copied-object disguise.</summary>
public partial class RaySelectObject : MonoBehaviour
{
}

using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.survivor;

/// <summary>The stamina ring: drains while sprinting, refills otherwise, and ends the sprint when empty.</summary>
public partial class Sprint : MonoBehaviour
{
    public Image image;
    public MoverKitInputs input;
    public SprintButton sprintButton;
}

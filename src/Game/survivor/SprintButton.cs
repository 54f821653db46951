using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.survivor;

/// <summary>The on-screen sprint toggle.</summary>
public partial class SprintButton : MonoBehaviour
{
    public UIEvent<bool> buttonStateOutputEvent = new();
    public UIEvent buttonClickOutputEvent = new();
    public bool isSprint;

    public void StopSprint() { }
}

using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.match;

/// <summary>Carries out the effects of the six match items.</summary>
public partial class PropManager : MonoBehaviour
{
    public static PropManager Instance;

    public PlayerStatusPanel playerStatusPanel;
    public bool playerModel;

    public void BloodBag() { }
    public void SpeedShoes() { }
    public void PerspectivePowder() { }
    public void FlashCamera() { }
    public void ITill() { }
    public void InvisibleClothes() { }
    public void Revive() { }
}

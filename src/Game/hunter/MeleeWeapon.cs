using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.hunter;

/// <summary>Turns a hunter model's attack animation into at most one hit per swing.</summary>
public partial class MeleeWeapon : MonoBehaviour
{
    public void BeginAttackEvent() { }
    public void StartTrackEvent() { }
    public void EndAttackEvent() { }
}

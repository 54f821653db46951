using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.survivor;

/// <summary>Notices the machine the user walks into and breaks off decoding when the user is hit.</summary>
public partial class RepairMachine : MonoBehaviour
{
    public CharacterManager characterManager;
    public ThirdPersonController controller;
    public bool isEnter = true;

    public void BeAttack() { }
}

using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.survivor;

/// <summary>Notices the machine the user walks into and breaks off decoding when the user is hit.</summary>
public partial class RepairMachine : MonoBehaviour
{
    public CharacterManager characterManager;
    public ThirdPersonController controller;
    public bool isEnter = true;

    protected override void Start()
    {
        characterManager = GetComponent<CharacterManager>();
        controller = GetComponent<ThirdPersonController>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isEnter || characterManager == null || !other.CompareTag("Machine")) return;
        var machine = other.GetComponentInParent<Machine>();
        if (machine == null || machine.repairPlayer != null) return;
        characterManager.currentMachine = machine;
        characterManager.RepairButtonActive(true);
        isEnter = false;
    }

    /// <summary>A hit breaks off decoding; the next machine walked into is taken again.</summary>
    public void BeAttack()
    {
        if (characterManager != null)
        {
            if (characterManager.currentMachine != null) characterManager.currentMachine.StopRepair();
            characterManager.RepairButtonActive(false);
        }
        if (controller != null) controller.OutMachine();
        isEnter = true;
    }
}

using SchoolEscape.Engine.Physics;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.match;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.survivor;

public partial class CharacterManager
{
    private const string EndPointName = "EndPoint";
    private static readonly int PlayerLayer = LayerMask.NameToLayer("Player");
    private static readonly int MachineLayer = LayerMask.NameToLayer("Machine");
    private static readonly int PropLayer = LayerMask.NameToLayer("Prop");

    // A machine touches the character through several pairs of colliders (its cabinet and its reach sphere, against
    // the character's body and reach): the machine is left only when its last contact ends.
    private readonly Dictionary<Machine, int> _machineContacts = new();

    // A jump lifts the character out of the machine's reach without walking away from it: the leave waits for the
    // landing, and holds only if the character did not come down within reach again.
    private Machine _leftInTheAir;

    // The checks are independent: one collider may answer more than one of them.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.layer == MachineLayer) CountMachineContact(other, +1);
        if (!GameSys.IsSurvivorSide || death) return;
        var go = other.gameObject;
        if (go.name == EndPointName) Escape();
        if (go.layer == PlayerLayer) OfferHeal(other);
        if (go.layer == MachineLayer) OfferMachine(other);
        if (go.layer == PropLayer) OfferSceneProp(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!GameSys.IsSurvivorSide) return;
        int layer = other.gameObject.layer;
        if (layer == PropLayer) LeaveSceneProp();
        if (layer == MachineLayer && CountMachineContact(other, -1) == 0)
        {
            if (InTheAir) _leftInTheAir = other.GetComponentInParent<Machine>();
            else LeaveMachine();
        }
        if (layer == PlayerLayer)
        {
            Hide(heal_btn);
            RemoveFocus();
        }
    }

    // Rising counts from the jump itself: the ground check of the frame that jumped still reads grounded.
    private bool InTheAir => personController != null && !death && (!personController.Grounded || personController.VerticalVelocity > 0f);

    private void LeaveMachine()
    {
        Hide(repair_btn);
        LeaveOwnDecoding();
        RemoveFocus();
    }

    /// <summary>Back on the ground after leaving a machine's reach in a jump: away from the machine, it is left now.</summary>
    private void LandAfterLeavingMachine()
    {
        if (_leftInTheAir is null || InTheAir) return;
        bool backInReach = _machineContacts.ContainsKey(_leftInTheAir);
        _leftInTheAir = null;
        if (!backInReach) LeaveMachine();
    }

    /// <summary>Adds to the contacts with the collider's machine and returns how many remain.</summary>
    private int CountMachineContact(Collider collider, int change)
    {
        var machine = collider.GetComponentInParent<Machine>();
        if (machine == null) return 0;
        _machineContacts.TryGetValue(machine, out int contacts);
        contacts = Math.Max(0, contacts + change);
        if (contacts == 0) _machineContacts.Remove(machine);
        else _machineContacts[machine] = contacts;
        return contacts;
    }

    private static void Escape()
    {
        var sys = GameSys.Instance;
        if (sys != null)
        {
            sys.final = true;
            sys.record.Ended(MatchRecord.Escape);
        }
        if (GameManager.Instance != null) GameManager.Instance.StopGame();
    }

    private void OfferHeal(Collider other)
    {
        var teammate = other.GetComponentInParent<AiPlayer>();
        if (teammate == null || !teammate.isDying) return;
        Show(heal_btn);
        // Leaving only hides the button and keeps this reference, so Heal checks again that the
        // teammate is down.
        aiInteractable = teammate.GetComponent<AiInteractable>();
    }

    private void OfferMachine(Collider other)
    {
        var machine = other.GetComponentInParent<Machine>();
        // A finished machine is not offered and does not replace the one remembered.
        if (machine == null || machine.RepairComplete) return;
        currentMachine = machine;
        Show(repair_btn);
    }
}

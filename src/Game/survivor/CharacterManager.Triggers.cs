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

    // The checks are independent: one collider may answer more than one of them.
    protected override void OnTriggerEnter(Collider other)
    {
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
        if (layer == MachineLayer)
        {
            Hide(repair_btn);
            LeaveOwnDecoding();
            RemoveFocus();
        }
        if (layer == PlayerLayer)
        {
            Hide(heal_btn);
            RemoveFocus();
        }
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
        aiInteractable = teammate.GetComponent<AiInteractable>();
    }

    private void OfferMachine(Collider other)
    {
        var machine = other.GetComponentInParent<Machine>();
        if (machine == null || machine.RepairComplete) return;
        currentMachine = machine;
        Show(repair_btn);
    }
}

using SchoolEscape.Engine.Physics;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.aisurvivor.fsm;

public partial class AIPlayer
{
    protected override void OnTriggerEnter(Collider other) => TakeMachine(other);

    // The survivor decides to repair only once it stands at the machine, already inside the machine's trigger,
    // so a repair also starts while the touch lasts.
    protected override void OnTriggerStay(Collider other) => TakeMachine(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Machine") || currentMachine == null) return;
        var machine = other.GetComponent<Machine>();
        if (machine != null) machine.StopRepair();
        currentMachine = null;
    }

    private void TakeMachine(Collider other)
    {
        if (!repair || !other.CompareTag("Machine")) return;
        var machine = other.GetComponent<Machine>();
        if (machine == null || machine.repairPlayer != null || machine.RepairComplete) return;
        currentMachine = machine;
        machine.StartRepair(gameObject);
    }
}

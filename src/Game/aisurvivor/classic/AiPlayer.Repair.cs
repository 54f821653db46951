/*
 * Ties the survivor to the machine it decodes. SetAIState calls StartRepair on entering Repair and
 * StopRepair on leaving it, while the trigger callbacks take or release a machine as the survivor
 * touches it. The repair flag gates taking by touch, and currentMachine holds the result, which
 * StepState checks to decide when Repair ends.
 */
using SchoolEscape.Engine.Physics;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.aisurvivor.classic;

public partial class AiPlayer
{
    private static readonly int MachineMask = 1 << LayerMask.NameToLayer("Machine");

    private readonly Collider[] _machineBuffer = new Collider[8];

    /// <summary>Starts decoding the nearest machine within reach, dropping any disguise first.</summary>
    public void StartRepair()
    {
        if (isDying) return;
        // Raised before the lookup, so that with no machine in reach OnTriggerEnter can still take
        // one until StepState goes back to Search.
        repair = true;
        CopyAnchor.DropCopy(transform);
        if (body != null) body.SetActive(true);
        SetBool("Repair", true);
        var machine = NearestMachine();
        if (machine == null) return;
        currentMachine = machine;
        machine.StartRepair(gameObject);
    }

    /// <summary>Stops decoding; also called by a machine when its decoding completes.</summary>
    public void StopRepair()
    {
        repair = false;
        SetBool("Repair", false);
        var machine = NearestMachine();
        if (machine == null) return;
        machine.StopRepair();
        currentMachine = null;
    }

    /// <summary>
    /// Returns the first hit of the overlap; nothing here sorts by distance, so with two machines
    /// within repairDis either may come back.
    /// </summary>
    private Machine NearestMachine()
    {
        int count = Physics.OverlapSphereNonAlloc(BodyPosition, repairDis, _machineBuffer, MachineMask);
        return count > 0 ? _machineBuffer[0].GetComponentInParent<Machine>() : null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!repair || !other.CompareTag("Machine")) return;
        var machine = other.GetComponent<Machine>();
        if (machine == null || machine.repairPlayer != null) return;
        currentMachine = machine;
        machine.StartRepair(gameObject);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (currentMachine == null || !other.CompareTag("Machine")) return;
        var machine = other.GetComponent<Machine>();
        if (machine != null) machine.StopRepair();
        currentMachine = null;
    }
}

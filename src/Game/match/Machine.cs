using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.match;

/// <summary>A cipher machine: progress belongs to the machine and grows while someone decodes at it.</summary>
public partial class Machine : Interactable
{
    public float repairTime = 20f;
    public float repairTimer;
    public SphereCollider checkCollider;
    public Outline outline;
    public bool RepairComplete;
    public bool isStart;
    public GameObject repairPlayer;
    public float repairSpeed = 1f;
    public bool isRepaired;

    public void StartRepair(GameObject obj) { }
    public void StopRepair() { }
}

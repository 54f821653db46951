using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.models;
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
    private bool _isStart;
    public GameObject repairPlayer;
    public float repairSpeed = 1f;
    public bool isRepaired;

    /// <summary>The machine's own display, when its model has one; it shows the decoding progress in the world.</summary>
    public MachineScreen screen;

    protected override void Start()
    {
        base.Start();
        checkCollider = gameObject.AddComponent<SphereCollider>();
        checkCollider.radius = 1f;
        checkCollider.center = Vector3.zero;
        checkCollider.isTrigger = true;
        outline = GetComponent<Outline>();
        screen = GetComponentInChildren<MachineScreen>(true);
    }

    /// <summary>Whether someone decodes here now; the machine's Update works only then or while it is focused.</summary>
    public bool isStart
    {
        get => _isStart;
        set { _isStart = value; RestWhenIdle(); }
    }

    protected override bool UpdateIdle => base.UpdateIdle && !_isStart;

    protected override void Update()
    {
        base.Update();
        OnRepairMachine();
    }
}

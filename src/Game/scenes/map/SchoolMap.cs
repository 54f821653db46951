using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.scenes.map;

/// <summary>
/// The built campus, for the match to wire up: the machines (under <see cref="MachineRoot"/>, named "Machine"),
/// the approach points index-aligned with them, the patrol root whose children are the route in order, the spawn
/// points, the gate, the exit trigger (inactive until the gate opens), the disguise props and the copyable objects.
/// Props and objects are in the layout's order.
/// </summary>
public sealed record SchoolMap(
    GameObject Root,
    GameObject MachineRoot,
    GameObject[] Machines,
    Transform[] ApproachPoints,
    Transform PatrolRoot,
    GameObject StartPosition,
    GameObject HunterPosition,
    GameObject ComputerHunterStart,
    GameObject[] ComputerSurvivorStarts,
    GameObject Gate,
    GameObject EndPoint,
    GameObject[] Props,
    GameObject[] Objects,
    int ColliderCount,
    int SceneryRenderers);

using SchoolEscape.Engine.Rendering;
using SchoolEscape.Game.match;
using SchoolEscape.Game.scenes.map;

namespace SchoolEscape.Game.scenes;

public sealed partial class GameSceneBuilder
{
    /// <summary>
    /// The campus' machines and disguise props become the match's: a machine component on each machine, a prop
    /// component of its kind on each prop, and on both an outline that stays off until the match lights it.
    /// </summary>
    private static void WireWorld(SchoolMap map)
    {
        foreach (var machine in map.Machines)
        {
            machine.AddComponent<Outline>().enabled = false;
            machine.AddComponent<Machine>();
        }
        for (int i = 0; i < map.Props.Length; i++)
        {
            map.Props[i].AddComponent<Outline>().enabled = false;
            map.Props[i].AddComponent<PropInteract>().propType = (PropType)SchoolMapLayout.DisguiseProps[i].Kind;
        }
    }
}

using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.hunter;

/// <summary>The state-machine hunter: patrol, observe, chase and attack as states of a table-driven machine.</summary>
public partial class Enemy : MonoBehaviour
{
    public static Enemy Instance;

    public NavMeshAgent agent;
    public Animator animator;
    public GameObject slashFX;
    public GameObject hitFX;
    public int index;
    public Transform lockedPlayer;
    public Transform playerTrans;
    public Transform eyes;

    public void DetectMachineUpdate() { }
    public void Dazzy() { }
}

using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.hunter;

/// <summary>The computer hunter of a survivor-side match: patrols, looks, chases, rushes to repairs and swings.</summary>
public partial class EnemyAI : MonoBehaviour
{
    public static EnemyAI Instance;

    public Animator animator;
    public NavMeshAgent agent;
    public GameObject enemyBody;
    public EnemyAIState currentState;
    public EnemyAIState lastState;
    public Transform lockedPlayer;
    public bool hasPlayerInRepair;
    public bool isPause;

    public void InitEnemy() { }
    public void SetEnemyState(EnemyAIState state) { }
    public void Dazzy() { }
}

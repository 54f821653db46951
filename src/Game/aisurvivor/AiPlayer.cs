/*
 * Carries a computer survivor's health, speeds, skill, state and component references in public
 * fields, open to direct reads and writes. The four methods have empty bodies, so calling them
 * leaves the fields as they were.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.match;
using SchoolEscape.Game.progress;

namespace SchoolEscape.Game.aisurvivor;

/// <summary>A computer survivor: walks from machine to machine, decodes by its skill, reacts to hits, goes down.</summary>
public partial class AiPlayer : MonoBehaviour
{
    public int hpValue = 3;
    public float moveSpeed = 5f;
    public float hideSpeed = 3f;
    public CharacterData data;
    public AIPlayerType aiType;
    public AiPlayerState currentState;
    public AiPlayerState lastState;
    public bool beAttack;
    public bool repair;
    /// <summary>
    /// Starts true, which is the closed position as SkillRoll.MiddleRepairs reads such a lock.
    /// </summary>
    public bool lockRepair = true;
    public bool isDying;
    public Animator animator;
    public NavMeshAgent agent;
    public GameObject body;
    public Machine currentMachine;
    public bool isPause;

    public void StartAI() { }
    public void SetAIState(AiPlayerState state) { }
    public void BeAttack() { }
    public void StopRepair() { }
}

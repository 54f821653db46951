using SchoolEscape.Game.core;

namespace SchoolEscape.Game.hunter.fsm;

/// <summary>The state-machine hunter's machine; each transition is mirrored into the hunter's currentStateID.</summary>
public sealed class EnemyFSMSystem : FsmSystem<EnemyStateID, EnemyTransition, EnemyFSMState>
{
    public readonly Enemy enemy;

    public EnemyFSMSystem(Enemy enemy) => this.enemy = enemy;

    protected override void MirrorToOwner(EnemyStateID id)
    {
        if (enemy is not null) enemy.currentStateID = id;
    }
}

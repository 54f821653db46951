using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.animation;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.scenes.map;

namespace SchoolEscape.Game.scenes;

public sealed partial class GameSceneBuilder
{
    public const string HunterName = "Enemy";

    /// <summary>
    /// The computer hunter "Enemy" at its start: agent (turning only once the hunter wakes), animator and a solid
    /// collider tagged "Enemy" that the survivors' line of sight finds, with the armed model as its body.
    /// </summary>
    private static EnemyAI BuildComputerHunter(SchoolMap map)
    {
        var go = new GameObject(HunterName) { tag = "Enemy", layer = LayerMask.NameToLayer("Hunter") };
        var start = map.ComputerHunterStart.transform;
        go.transform.SetPositionAndRotation(start.position, start.rotation);
        var body = go.AddComponent<CapsuleCollider>();
        body.radius = 0.35f;
        body.height = 1.8f;
        body.center = new Vector3(0f, 0.9f, 0f);

        var model = ArmedHunter(ComputerHunterCharacter, go.transform);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.radius = AgentRadius;
        agent.height = 1.8f;
        agent.acceleration = 12f;
        agent.angularSpeed = 360f;
        agent.updateRotation = false;
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = CharacterControllers.Hunter();
        animator.avatar = new Avatar(model.transform);
        var hunter = go.AddComponent<EnemyAI>();
        hunter.enemyBody = model;
        go.AddComponent<Engine.Rendering.Outline>().enabled = false;
        return hunter;
    }
}

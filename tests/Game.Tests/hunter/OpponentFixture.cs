using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.aisurvivor;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.match;
using SchoolEscape.Game.root;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.Tests.core;

namespace SchoolEscape.Game.Tests.hunter;

/// <summary>
/// Small match fixtures for the computer opponents: a rules object that never runs its own hooks, a hunter with an
/// agent and a model child, computer survivors with a model child, and a stand-in for the user's character.
/// </summary>
public abstract class OpponentFixture : GameTestFixture
{
    protected OpponentFixture()
    {
        var rules = new GameObject("GameSys");
        rules.SetActive(false);
        Rules = rules.AddComponent<GameSys>();
        GameSys.Instance = Rules;
    }

    protected GameSys Rules { get; }

    /// <summary>A game root (its hooks never run) for a match where the user plays the hunter, with its tip box.</summary>
    protected static GameManager UserPlaysHunter()
    {
        var go = new GameObject("GameManager");
        go.SetActive(false);
        var root = go.AddComponent<GameManager>();
        root.isHidden = false;
        var tipBox = new GameObject("Tips");
        var tip = new GameObject("TipsText");
        tip.transform.SetParent(tipBox.transform, false);
        root.tipsText = tip.AddComponent<Text>();
        GameManager.Instance = root;
        return root;
    }

    /// <summary>A 30 m floor with a baked walkable grid.</summary>
    protected static void WalkableFloor()
    {
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(30f, 1f, 30f);
        NavMeshBuilder.Bake(new Bounds(new Vector3(0f, 1f, 0f), new Vector3(30f, 3f, 30f)), 0.4f, cellSize: 0.5f);
    }

    /// <summary>The hunter named "Enemy" at a place, facing +Z, with its model child as the watched body.</summary>
    protected static EnemyAI Hunter(Vector3 position, bool bodyCollider = false)
    {
        var go = new GameObject("Enemy");
        go.SetActive(false);
        go.transform.position = position;
        var body = new GameObject("HunterBody");
        body.transform.SetParent(go.transform, false);
        if (bodyCollider)
        {
            var capsule = body.AddComponent<CapsuleCollider>();
            capsule.radius = 0.4f;
            capsule.height = 2f;
            capsule.center = new Vector3(0f, 1f, 0f);
        }
        go.AddComponent<NavMeshAgent>();
        var hunter = go.AddComponent<EnemyAI>();
        hunter.enemyBody = body;
        go.SetActive(true);
        return hunter;
    }

    /// <summary>A computer survivor on layer "Player", tagged "Player", its model as its only child.</summary>
    protected AiPlayer Survivor(string name, Vector3 position, AIPlayerType type = AIPlayerType.Low)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer("Player"), tag = "Player" };
        go.SetActive(false);
        go.transform.position = position;
        new GameObject(name + "Body").transform.SetParent(go.transform, false);
        AddBodyCollider(go);
        go.AddComponent<NavMeshAgent>().radius = 0.3f;
        var survivor = go.AddComponent<AiPlayer>();
        survivor.aiType = type;
        go.SetActive(true);
        Rules.aiPlayers.Add(go.transform);
        return survivor;
    }

    /// <summary>The user's character "PlayerArmature" with its model; the character component stays switched off.</summary>
    protected static CharacterManager User(Vector3 position)
    {
        var go = new GameObject("PlayerArmature") { layer = LayerMask.NameToLayer("Player"), tag = "Player" };
        go.SetActive(false);
        go.transform.position = position;
        var body = new GameObject("UserBody");
        body.transform.SetParent(go.transform, false);
        AddBodyCollider(go);
        var user = go.AddComponent<CharacterManager>();
        user.enabled = false;
        user.body = body;
        go.SetActive(true);
        CharacterManager.Instance = user;
        return user;
    }

    private static void AddBodyCollider(GameObject go)
    {
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = 0.4f;
        capsule.height = 2f;
        capsule.center = new Vector3(0f, 1f, 0f);
    }

    /// <summary>A machine (switched off, without colliders) and its approach point, listed in the rules object's machine lists.</summary>
    protected Machine MachineAt(Vector3 position, Vector3 approach)
    {
        var go = new GameObject("Machine" + Rules.machinesTrans.Count) { layer = LayerMask.NameToLayer("Machine"), tag = "Machine" };
        go.SetActive(false);
        go.transform.position = position;
        var machine = go.AddComponent<Machine>();
        machine.enabled = false;
        var point = new GameObject(go.name + "Approach").transform;
        point.position = approach;
        Rules.machinesTrans.Add(go.transform);
        Rules.machinesTransList.Add(point);
        go.SetActive(true);
        return machine;
    }

    /// <summary>Reseeds the game's random source so that its next 0..9 draw is <paramref name="r"/>.</summary>
    protected void NextDrawIs(int r)
    {
        for (int seed = 0; ; seed++)
        {
            if (new GameRandom(seed).Range(0, 9) != r) continue;
            Engine.Random.Reseed(seed);
            return;
        }
    }

    protected int Frames(float seconds) => (int)MathF.Ceiling(seconds / Host.FrameSeconds);
}

using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor.fsm;
using SchoolEscape.Game.hunter.fsm;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.hunter;

/// <summary>
/// A started match reduced to what the state-machine opponents read: the rules object (kept asleep, its lists
/// filled by hand), a hunter, survivors with a body collider, walls. No walkable grid: agents stay put, so a test
/// places the characters where a step should find them.
/// </summary>
public abstract class FsmMatchFixture : GameTestFixture
{
    public const float Frame = 1f / 60f;

    protected FsmMatchFixture()
    {
        Engine.MakeCurrent();
        var rules = new GameObject("GameSys");
        rules.SetActive(false);
        Sys = rules.AddComponent<GameSys>();
        Sys.startGame = true;
        GameSys.Instance = Sys;
    }

    protected GameSys Sys { get; }

    /// <summary>Whole frames in that many seconds.</summary>
    protected static int Frames(float seconds) => (int)MathF.Round(seconds / Frame);

    protected void TickSeconds(float seconds) => Tick(Frames(seconds));

    /// <summary>Steps until the hunter is in the state, failing after a second.</summary>
    protected void TickUntil(Enemy hunter, EnemyStateID state)
    {
        for (int i = 0; i < 60 && hunter.currentStateID != state; i++) Tick();
        Assert.Equal(state, hunter.currentStateID);
    }

    /// <summary>The hunter object "Enemy" facing +Z; its machine runs when <paramref name="thinking"/>.</summary>
    protected Enemy Hunter(Vector3 at, bool thinking = true)
    {
        var go = new GameObject("Enemy");
        go.transform.position = at;
        var collider = go.AddComponent<CapsuleCollider>();
        collider.isTrigger = true;
        collider.center = new Vector3(0f, 1f, 0f);
        collider.height = 2f;
        collider.radius = 0.4f;
        go.tag = "Enemy";
        var enemy = go.AddComponent<Enemy>();
        enemy.enabled = thinking;
        return enemy;
    }

    /// <summary>
    /// A survivor listed in the match, tagged "Player" with a body collider and its model as first child. A survivor
    /// that is not thinking only holds the flags the hunter reads and writes.
    /// </summary>
    protected AIPlayer Survivor(string name, Vector3 at, bool thinking = false)
    {
        var go = new GameObject(name) { tag = "Player" };
        go.transform.position = at;
        var collider = go.AddComponent<CapsuleCollider>();
        collider.center = new Vector3(0f, 1f, 0f);
        collider.height = 2f;
        collider.radius = 0.4f;
        new GameObject("Body").transform.SetParent(go.transform, false);
        var survivor = go.AddComponent<AIPlayer>();
        survivor.enabled = thinking;
        Sys.aiPlayers.Add(go.transform);
        return survivor;
    }

    /// <summary>The user's character, a bare body with its character state, as the match's player.</summary>
    protected CharacterManager User(Vector3 at, int lifeValue)
    {
        var go = new GameObject("PlayerArmature") { tag = "Player" };
        go.transform.position = at;
        var collider = go.AddComponent<CapsuleCollider>();
        collider.center = new Vector3(0f, 1f, 0f);
        collider.height = 2f;
        collider.radius = 0.4f;
        var user = go.AddComponent<CharacterManager>();
        user.lifeValue = lifeValue;
        Sys.player = go;
        return user;
    }

    protected static BoxCollider Wall(Vector3 at, Vector3 size)
    {
        var wall = new GameObject("Wall").AddComponent<BoxCollider>();
        wall.transform.position = at;
        wall.size = size;
        return wall;
    }

    protected void Route(params Vector3[] points)
    {
        for (int i = 0; i < points.Length; i++)
        {
            var point = new GameObject("Point" + i).transform;
            point.position = points[i];
            Sys.pathList.Add(point);
        }
    }
}

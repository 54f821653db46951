using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.match;
using SchoolEscape.Game.root;
using SchoolEscape.Game.scenes.map;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public sealed partial class GameSceneBuilder
{
    public const string GameSysName = "GameSys";
    public const string PropManagerName = "PropManager";

    /// <summary>The rules object and the item executor; their references are wired once everything exists.</summary>
    private static GameSys BuildRules()
    {
        var rules = new GameObject(GameSysName).AddComponent<GameSys>();
        var items = new GameObject(PropManagerName).AddComponent<PropManager>();
        items.playerStatusPanel = GameManager.Instance?.playerStatusPanel;
        return rules;
    }

    private void WireRules(GameSys rules, SchoolMap map, GameObject player, List<GameObject> survivors, MatchControls ui)
    {
        rules.pathTrans = map.PatrolRoot;
        rules.machinesTransList = new List<Transform>(map.ApproachPoints);
        foreach (var survivor in survivors) rules.aiPlayers.Add(survivor.transform);
        rules.player = player;
        rules.playerGo = player;
        rules.playerUI = ui.root;
        rules.endPoint = map.EndPoint;
        rules.startPosition = map.StartPosition;
        rules.hunterPosition = map.HunterPosition;
        var spawn = _options?.Spawn;
        if (spawn != null)
        {
            // A look at a place: both sides start there, the view turned as asked.
            foreach (var start in new[] { map.StartPosition, map.HunterPosition })
                start.transform.position = new Vector3(spawn[0], start.transform.position.y, spawn[1]);
            rules.startViewYaw = spawn[2];
        }
        rules.dangerousView = ui.dangerousView;
        rules.tranferBg = ui.tranferBg;
        rules.countText = ui.countText;
        rules.repairPanel = MatchPanel<RepairPanel>();
    }

    /// <summary>A dialog of the match that lives under the game root, hidden ones included; null when there is none.</summary>
    private static T MatchPanel<T>() where T : class =>
        GameManager.Instance == null ? null : GameManager.Instance.GetComponentInChildren<T>(true);
}

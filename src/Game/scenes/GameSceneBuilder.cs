using System.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.root;
using SchoolEscape.Game.scenes.map;

namespace SchoolEscape.Game.scenes;

/// <summary>
/// The match scene "Game": the campus with its navigation grid, the sun and the main camera, then the scene parts
/// in <see cref="Parts"/>, each handed the built map: the match itself (rules, the user's character, the opponents,
/// the controls, the overlays and the intro cutscene), left out with the free camera, which only looks at the campus.
/// </summary>
/// <remarks>
/// The grid is baked by <see cref="NavMeshBake"/> as the scene wakes, after the campus' colliders have joined the
/// physics world and before the creation hooks of anything the parts build; parts query paths from their hooks,
/// not while they build. The campus has no roofs, so the bake's downward rays reach every floor. The gate's collider is in the bake
/// (it stands until the match hides it), and the inactive exit trigger is not.
/// </remarks>
public sealed partial class GameSceneBuilder
{
    public const string GameScene = "Game";
    public const float AgentRadius = 0.35f;

    private readonly GameOptions _options;

    /// <summary>Scene parts run in order after the world is built.</summary>
    public readonly List<Action<SchoolMap>> Parts = new();

    public GameSceneBuilder(GameOptions options)
    {
        _options = options ?? new GameOptions();
        Parts.Add(BuildLighting);
        Parts.Add(BuildCamera);
        if (!_options.FreeCamera) Parts.Add(BuildMatch);
        Parts.Add(Report);
    }

    /// <summary>The map of the last build, or null before the first.</summary>
    public SchoolMap Map { get; private set; }

    /// <summary>The campus' grid once baked (when the scene wakes), or null.</summary>
    public NavGrid Grid => _bake?.Grid;

    /// <summary>Milliseconds the last map build took, and the bake.</summary>
    public double BuildMilliseconds { get; private set; }

    public double BakeMilliseconds => _bake?.Milliseconds ?? 0;

    private NavMeshBake _bake;

    /// <summary>
    /// Registers the scene; with "--scene Game" it then loads it through the resource service, behind the loading
    /// panel, as the menus do: a match with the command line's side and character, or with the free camera the
    /// campus alone, the main menu closed once it is in place.
    /// </summary>
    public static GameSceneBuilder Install(GameEngine engine, GameOptions options)
    {
        var builder = new GameSceneBuilder(options);
        engine.Scenes.Register(GameScene, builder.Build);
        if (options?.Scene != GameScene || ResSvc.Instance == null) return builder;
        if (options.FreeCamera) ResSvc.Instance.AsyncLoadScene(GameScene, CloseMenu);
        else MatchEntry.Enter(options);
        return builder;
    }

    private static void CloseMenu() => GameManager.Instance?.mainPanel?.SetWndState(false);

    public void Build()
    {
        var map = BuildWorld();
        foreach (var part in Parts) part(map);
    }

    /// <summary>Builds the campus and the object that bakes its navigation grid (at once outside a scene load).</summary>
    public SchoolMap BuildWorld()
    {
        var clock = Stopwatch.StartNew();
        Map = SchoolMapBuilder.Build();
        BuildMilliseconds = clock.Elapsed.TotalMilliseconds;
        _bake = new GameObject(NavMeshBake.ObjectName).AddComponent<NavMeshBake>();
        return Map;
    }
}

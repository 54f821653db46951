using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.autoplay;
using SchoolEscape.Game.core;
using SchoolEscape.Game.root;
using SchoolEscape.Game.scenes.map;

namespace SchoolEscape.Game.scenes;

/// <summary>
/// With the autopilot on, every match scene gets it on the user's character. A headless run or a screenshot run
/// entered straight into a match plays that one match and ends after its settlement (the screenshot shows it); a run of --matches plays that many through the
/// menus, each from its own seed, and ends after the last one's settlement; any other run keeps playing match after
/// match through the menus.
/// </summary>
public static class AutopilotInstaller
{
    public const string CharacterName = "PlayerArmature";

    public static void Install(GameOptions options, GameSceneBuilder match)
    {
        if (options == null || !options.Autoplay || match == null) return;
        GameEngine.Current.GetService<PilotForms>().fixedLevel = options.PilotSkill;
        bool oneMatch = (options.Headless || options.Screenshot != null) && options.Scene == GameSceneBuilder.GameScene;
        match.Parts.Add(map => Attach(map, oneMatch));
        if (!oneMatch) AttachMenuPilot(options);
    }

    private static void Attach(SchoolMap map, bool oneMatch)
    {
        var character = GameObject.Find(CharacterName);
        if (character == null) return;
        character.AddComponent<Autopilot>();
        if (oneMatch) character.AddComponent<MatchEndWatcher>();
    }

    private static void AttachMenuPilot(GameOptions options)
    {
        var root = GameManager.Instance;
        if (root == null) return;
        var pilot = root.gameObject.AddComponent<MenuPilot>();
        pilot.survivorSide = options.Side != "hunter";
        pilot.character = options.Character;
        if (options.Matches <= 0) return;
        pilot.seedEachMatch = true;
        pilot.firstSeed = options.Seed;
        root.gameObject.AddComponent<MatchSeries>().count = options.Matches;
    }
}

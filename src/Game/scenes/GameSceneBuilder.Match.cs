using SchoolEscape.Engine.Rendering;
using SchoolEscape.Game.root;
using SchoolEscape.Game.scenes.map;

using SchoolEscape.Game.match;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

/// <summary>
/// The match: built in the order the creation hooks need (the rules object and the computer hunter before the
/// computer survivors, the main camera before the user's character), then wired the way the scene editor would.
/// The side and the characters chosen on the game root decide which models are built.
/// </summary>
public sealed partial class GameSceneBuilder
{
    /// <summary>The character the computer hunter is played as.</summary>
    public const int ComputerHunterCharacter = 4;

    private ThirdPersonFollow _rig;

    /// <summary>Whether the match being built is played as a survivor, and the character chosen for that side.</summary>
    private static bool Survivor => GameManager.Instance == null || GameManager.Instance.isHidden;

    private static int ChosenSurvivor => Math.Clamp(GameManager.Instance?.currentHideIndex ?? 0, 0, 3);

    private static int ChosenHunter => Math.Clamp(GameManager.Instance?.currentHunterIndex ?? 4, 4, 6);

    /// <summary>The match's pause, shown on the game root's pause panel; the attract mode plays on when the window is left.</summary>
    private void AddPause(GameSys rules)
    {
        var pause = rules.gameObject.AddComponent<MatchPause>();
        pause.pauseOnFocusLoss = !_options.Autoplay;
        var panel = GameManager.Instance?.pausePanel;
        pause.panel = panel;
        if (panel != null) panel.pause = pause;
    }

    private void BuildMatch(SchoolMap map)
    {
        WireWorld(map);
        var rules = BuildRules();
        var hunter = BuildComputerHunter(map);
        var player = BuildPlayer(map);
        var survivors = BuildComputerSurvivors(map, Survivor, ChosenSurvivor);
        var ui = BuildControls(player);
        BuildOverlays(ui);
        BuildCutscene(map);
        WireRules(rules, map, player, survivors, ui);
        AddPause(rules);
        StateMachineOpponents.Attach(hunter.gameObject, hunter.enemyBody, survivors);
    }
}

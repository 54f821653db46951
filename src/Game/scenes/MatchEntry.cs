using SchoolEscape.Game.core;
using SchoolEscape.Game.root;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.scenes;

/// <summary>
/// "--scene Game" without the free camera: the side and character from the command line go to the game root, then
/// the match loads the way the character panel loads it, behind the loading panel, with no items taken along.
/// </summary>
public static class MatchEntry
{
    /// <summary>Sets the side and the character, then loads "Game"; the command line has already checked that they fit.</summary>
    public static void Enter(GameOptions options)
    {
        var game = GameManager.Instance;
        if (game == null || ResSvc.Instance == null) return;
        game.isHidden = options.Side != "hunter";
        if (options.Character >= 0)
        {
            if (game.isHidden) game.currentHideIndex = options.Character;
            else game.currentHunterIndex = options.Character;
        }
        ResSvc.Instance.AsyncLoadScene(GameSceneBuilder.GameScene, Loaded);
    }

    private static void Loaded()
    {
        var game = GameManager.Instance;
        game.mainPanel?.SetWndState(false);
        game.FindGameSys();
        CharacterManager.Instance?.SetPropInGame(new List<string>());
    }
}

using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.Tests.scenes;

namespace SchoolEscape.Game.Tests.ui;

/// <summary>
/// The game at the main menu plus a bare match: the rules object with the scene objects it is given, the computer
/// survivors and the user's character. Their objects stay inactive, so their own hooks never run and only the panels
/// under test (and the calls those panels make) act on them.
/// </summary>
public abstract class HudFixture : MenuFixture
{
    protected GameSys Sys { get; private set; }
    protected List<AiPlayer> Survivors { get; } = new();
    protected CharacterManager User { get; private set; }
    protected GameObject PlayerUI { get; private set; }

    /// <summary>A loaded match as the panels see it: the current rules object, its characters and controls in place.</summary>
    protected GameSys BuildMatch(bool survivorSide, int computerSurvivors = 4)
    {
        Game.isHidden = survivorSide;
        new GameObject("Machine");
        var go = new GameObject("GameSys");
        go.SetActive(false);
        Sys = go.AddComponent<GameSys>();
        Sys.pathTrans = new GameObject("PathPoints").transform;
        Sys.playerGo = new GameObject("playerGo");
        Sys.playerGo.SetActive(false);
        Sys.endPoint = new GameObject("EndPoint");
        Sys.tranferBg = new GameObject("tranferBg");
        Sys.dangerousView = new GameObject("dangerousView");
        Sys.startPosition = new GameObject("startPosition");
        Sys.hunterPosition = new GameObject("hunterPosition");
        Sys.countText = new GameObject("countText", typeof(RectTransform)).AddComponent<Text>();
        PlayerUI = new GameObject("PlayerUI");
        Sys.playerUI = PlayerUI;

        var user = new GameObject("PlayerArmature");
        user.SetActive(false);
        User = user.AddComponent<CharacterManager>();
        CharacterManager.Instance = User;
        Sys.player = user;

        for (int i = 0; i < computerSurvivors; i++)
        {
            var survivor = new GameObject("AIPlayer" + (i + 1));
            survivor.SetActive(false);
            Survivors.Add(survivor.AddComponent<AiPlayer>());
            Sys.aiPlayers.Add(survivor.transform);
        }
        GameSys.Instance = Sys;
        return Sys;
    }

    /// <summary>A rules object nobody has started: the clock reads it and nothing else runs.</summary>
    protected static GameSys IdleRules()
    {
        var go = new GameObject("IdleGameSys");
        go.SetActive(false);
        return go.AddComponent<GameSys>();
    }
}

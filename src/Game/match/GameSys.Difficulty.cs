using SchoolEscape.Engine.Hosting;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.core;
using SchoolEscape.Game.hunter.classic;

namespace SchoolEscape.Game.match;

public partial class GameSys
{
    /// <summary>The difficulty this match plays at, taken once as it starts.</summary>
    public string difficulty = Difficulty.Normal;

    private bool _opponentsScaled;

    // Only the other side is tuned: the computer hunter against a survivor, the computer survivors against a hunter.
    private void ScaleOpponents(EnemyAI hunter)
    {
        if (_opponentsScaled) return;
        _opponentsScaled = true;
        var choice = GameEngine.Current?.FindService<Difficulty>();
        difficulty = choice != null ? choice.Current : Difficulty.Normal;
        var scale = OpponentScale.For(difficulty);
        if (IsSurvivorSide)
        {
            if (hunter == null) return;
            hunter.chaseSpeed *= scale.HunterSpeed;
            hunter.patrolSpeed *= scale.HunterSpeed;
            hunter.trackDis *= scale.HunterSight;
            hunter.atkCD *= scale.HunterSwingPause;
            return;
        }
        foreach (var entry in aiPlayers)
        {
            var survivor = entry != null ? entry.GetComponent<AiPlayer>() : null;
            if (survivor == null) continue;
            survivor.lookDis *= scale.SurvivorSight;
            survivor.hideSpeed *= scale.SurvivorFlight;
            survivor.decodeScale = scale.SurvivorDecode;
        }
    }
}

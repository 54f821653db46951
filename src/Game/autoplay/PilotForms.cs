using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.autoplay;

/// <summary>
/// The autopilot's own dice for one launch, started from the launch's seed: the form of each match and the
/// pilot's choices come from here, so the pilot never shifts the match's own draws and a seed replays alike.
/// </summary>
public sealed class PilotForms
{
    private GameRandom _random;

    /// <summary>The launch's fixed strength for every match, or a negative number to draw one per match.</summary>
    public float fixedLevel = -1f;

    /// <summary>This match's pilot strength: the launch's fixed one, or a draw from the dice.</summary>
    public static PilotSkill ForMatch()
    {
        var forms = GameEngine.Current.GetService<PilotForms>();
        return forms.fixedLevel >= 0f ? new PilotSkill(forms.fixedLevel) : PilotSkill.Draw(Dice);
    }

    /// <summary>The dice of the engine running on this thread.</summary>
    public static GameRandom Dice
    {
        get
        {
            var engine = GameEngine.Current;
            var forms = engine.GetService<PilotForms>();
            return forms._random ??= new GameRandom(unchecked(engine.Random.Seed * 31 + 17));
        }
    }
}

using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.autoplay;

/// <summary>
/// How well the autopilot plays one match, as a player's form varies from day to day: from 0 (slow to react,
/// greedy at the machines, late to find the revive button, swinging from too far) to 1 (quick and careful). Each
/// quantity runs between the two.
/// </summary>
public sealed class PilotSkill
{
    public PilotSkill(float level) => Level = Mathf.Clamp01(level);

    public float Level { get; }

    /// <summary>Seconds between a look at the hunter and the next.</summary>
    public float ReactionSeconds => Mathf.Lerp(1.5f, 0.15f, Level);

    /// <summary>How far another character is noticed in plain sight.</summary>
    public float SightRange => Mathf.Lerp(8f, 25f, Level);

    /// <summary>A hunter this close makes a decoding survivor leave the machine.</summary>
    public float LeaveMachineDistance => Mathf.Lerp(2f, 7f, Level);

    /// <summary>
    /// Seconds a downed survivor takes to tap the revive button. The window waits for a video once it has started,
    /// so only a tap inside the 10 s counts: the slowest hands miss it.
    /// </summary>
    public float ReviveDelay => Mathf.Lerp(14f, 0.5f, Level);

    /// <summary>The hunter swings at a survivor this near.</summary>
    public float SwingReach => Mathf.Lerp(2.8f, 1.4f, Level);

    /// <summary>Seconds between the hunter's choices of prey.</summary>
    public float ChooseSeconds => Mathf.Lerp(2.5f, 0.5f, Level);

    /// <summary>Seconds the hunter keeps after one survivor before it gives up and searches elsewhere.</summary>
    public float PursuitSeconds => Mathf.Lerp(5f, 60f, Level);

    /// <summary>Whether the hunter knows to sprint after its prey.</summary>
    public bool Sprints => Level >= 0.35f;

    /// <summary>Seconds the hunter stands watching after a swing before it goes on.</summary>
    public float SwingPause => Mathf.Lerp(2f, 0f, Level);

    /// <summary>The chance that the hunter's next search leg heads for a machine rather than any corner of the route.</summary>
    public float MachineSense => Level;

    /// <summary>How much nearer a decoding survivor seems to the hunter than it is, in metres.</summary>
    public float DecodingPull => Mathf.Lerp(0f, 12f, Level);

    /// <summary>A form drawn for one match.</summary>
    public static PilotSkill Draw(GameRandom random) => new(random.Value);
}

using SchoolEscape.Game.aisurvivor;

namespace SchoolEscape.Game.survivor;

/// <summary>The cure of a downed computer teammate by the user: 10 s of standing by it.</summary>
public partial class AiInteractable : Interactable
{
    public AiPlayer aiplayer;
    public float cureTime = 10f;
    public float cureTimer;
    public bool isCuring;

    public void CureOver(AiPlayer aiplayer) { }
}

using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timeline;

namespace SchoolEscape.Game.match;

/// <summary>Puts the chosen hunter into the intro cutscene and reports its end to the match.</summary>
public partial class TimelineManager : MonoBehaviour
{
    public List<GameObject> enemyList = new();
    public PlayableDirector director;
    public bool endCG;
}

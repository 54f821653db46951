/*
 * Awake puts the model of the chosen hunter on the cutscene's animation track, then Update polls
 * the director until playback is over and calls GameSys.EndCG. The two share director, and endCG
 * latches the report so it is tried only once.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timeline;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.match;

/// <summary>Puts the chosen hunter into the intro cutscene and reports its end to the match.</summary>
public partial class TimelineManager : MonoBehaviour
{
    public const string EnemyTrack = "Enemy";
    private const int FirstHunterIndex = 4;

    public List<GameObject> enemyList = new();
    public PlayableDirector director;
    public bool endCG;

    protected override void Awake()
    {
        director = GetComponent<PlayableDirector>();
        var root = GameManager.Instance;
        if (director == null || director.playableAsset == null || root == null || root.isHidden) return;
        var tracks = director.playableAsset.tracks;
        for (int t = 0; t < tracks.Count; t++)
        {
            var track = tracks[t];
            if (track.name != EnemyTrack || track.kind != TrackKind.Animation) continue;
            // Hunters start at character 4, so hunter 5 gives index 1, the second model; enemyList
            // must keep the catalogue's order.
            int index = root.currentHunterIndex - FirstHunterIndex;
            if (index < 0 || index >= enemyList.Count)
            {
                Log.Warning("TimelineManager: no cutscene model for hunter " + root.currentHunterIndex);
                continue;
            }
            if (track.clips.Count > 0) director.SetGenericBinding(track, enemyList[index]);
        }
    }

    // A stopped director at time 0 has finished and rewound, or never started.
    protected override void Update()
    {
        if (endCG) return;
        // With no director this test falls through, so the cutscene counts as over at once and the
        // match still gets its EndCG call.
        if (director != null && (director.state == PlayState.Playing || director.time != 0)) return;
        endCG = true;
        if (GameSys.Instance != null) GameSys.Instance.EndCG();
    }
}

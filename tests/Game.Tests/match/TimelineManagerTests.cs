/*
 * Checks how TimelineManager picks the hunter shown in a cutscene and reports the cutscene's end.
 * Cutscene builds an inactive object with a director, one enemy track and three candidate hunters;
 * activating it starts the manager. The end is observed through the log, where each report is an
 * "EndCG" message.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timeline;
using SchoolEscape.Game.match;
using Xunit;

namespace SchoolEscape.Game.Tests.match;

public class TimelineManagerTests : MatchFixture
{
    private TrackAsset _enemyTrack;

    private TimelineManager Cutscene(double seconds, bool playOnAwake = true)
    {
        var asset = new TimelineAsset("Intro");
        _enemyTrack = asset.AddTrack(TimelineManager.EnemyTrack, TrackKind.Animation);
        _enemyTrack.AddClip("Walk", 0, seconds, null).behaviour = new TransferAnim();
        var go = new GameObject("Timeline");
        // The object stays inactive while it is assembled, so Awake runs only when the test
        // activates it, with the binding and enemyList already filled in.
        go.SetActive(false);
        var director = go.AddComponent<PlayableDirector>();
        director.playableAsset = asset;
        director.playOnAwake = playOnAwake;
        director.SetGenericBinding(_enemyTrack, new GameObject("SceneHunter"));
        var manager = go.AddComponent<TimelineManager>();
        for (int i = 0; i < 3; i++) manager.enemyList.Add(new GameObject("CutsceneHunter" + i));
        return manager;
    }

    private int EndCGCount()
    {
        int n = 0;
        foreach (var e in Engine.Log.Entries) if (e.Message == "EndCG") n++;
        return n;
    }

    [Theory]
    [InlineData(false, 6, "CutsceneHunter2")]
    [InlineData(false, 4, "CutsceneHunter0")]
    [InlineData(true, 6, "SceneHunter")]
    public void Awake_HunterSide_BindsTheChosenHunterToTheEnemyTrack(bool survivorSide, int hunterIndex, string bound)
    {
        // Hunter indexes start at 4 here: 6 picks entry 6 - 4 = 2 and 4 picks entry 0. With
        // isHidden true, the SceneHunter binding made in Cutscene stays.
        Root.isHidden = survivorSide;
        Root.currentHunterIndex = hunterIndex;
        var manager = Cutscene(2);

        manager.gameObject.SetActive(true);

        Assert.Equal(bound, ((GameObject)manager.director.GetGenericBinding(_enemyTrack)).name);
    }

    [Fact]
    public void Update_DirectorNotPlaying_EndsTheCutsceneAtOnceAndOnlyOnce()
    {
        BuildWorld();
        StartMatch();
        var manager = Cutscene(2, playOnAwake: false);
        manager.gameObject.SetActive(true);

        // Thirty frames give a repeated report the chance to show up in the count.
        Tick(30);

        Assert.True(manager.endCG);
        Assert.Equal(1, EndCGCount());
    }

    [Fact]
    public void Update_PlayingCutscene_ReportsItsEndOnceItHasRewound()
    {
        BuildWorld();
        StartMatch();
        var manager = Cutscene(1);
        manager.gameObject.SetActive(true);

        Host.TickSeconds(0.9f);
        Assert.Equal(0, EndCGCount());
        // The clip lasts 1 s: at 0.9 s nothing is reported yet, and by 1.2 s it is over.
        Host.TickSeconds(0.3f);
        Tick(30);

        Assert.Equal(1, EndCGCount());
        Assert.True(Engine.Log.Contains(LogLevel.Info, "OnGraphStop"));
        Assert.True(Engine.Log.Contains(LogLevel.Info, "OnBehaviourPause"));
    }
}

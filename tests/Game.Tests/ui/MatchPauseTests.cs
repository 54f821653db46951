/*
 * Checks that a paused match stands still and that each way out of the pause works. The
 * constructor plays 20 seconds into a survivor's match; the tests then pause by key or by loss of
 * focus and run frames on. Snapshot turns the state of the match into lines of text, so two
 * moments can be compared as lists. The settings can open over a pause, and closing them leaves it
 * in force.
 */
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.Tests.scenes;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class MatchPauseTests : MatchSceneFixture
{
    /// <summary>
    /// Counted in frames: 60 seconds of 60 frames, 3600 in all.
    /// </summary>
    private const int Minute = 60 * 60;

    public MatchPauseTests() : base("survivor", 0)
    {
        Assert.True(Host.TickUntil(() => Rules.startGame, 60 * 60), "the match did not start");
        // Into the play, so the opponents walk, the clock has ticked and a machine is being worked on.
        Host.TickSeconds(20f);
    }

    private MatchPause Pause => Rules.GetComponent<MatchPause>();

    /// <summary>Everything of the match that moves or counts: every position and turn, the clock, the counters, the machines.</summary>
    private List<string> Snapshot()
    {
        var lines = new List<string>();
        var transforms = new List<Transform>();
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            // Inactive objects are included, so an object that appears, vanishes or changes place
            // in the order also makes two snapshots differ.
            root.GetComponentsInChildren(true, transforms);
            foreach (var t in transforms)
                if (t is not SchoolEscape.Engine.UI.RectTransform) lines.Add(t.gameObject.name + " " + t.position + " " + t.rotation);
        }
        var sys = Rules;
        // Time.time is part of the snapshot, so scaled time itself has to stop during the pause.
        lines.Add("clock " + sys.min + ":" + sys.sce + " time " + Time.time);
        lines.Add("counters " + sys.repairNum + " " + sys.aiDeathNum + " " + sys.record.userHits + " " + sys.record.userDowns);
        foreach (var m in sys.machines) lines.Add(m.name + " " + m.repairTimer);
        return lines;
    }

    [Theory]
    [InlineData(Key.P)]
    [InlineData(Key.Pause)]
    public void PausedMatch_ForAMinuteOfFrames_MovesAndCountsNothing_ThenRunsOn(Key key)
    {
        PressKey(key);
        Assert.True(Pause.IsPaused);
        Assert.True(Game.pausePanel.gameObject.activeInHierarchy);
        Assert.False(Rules.playerUI.activeSelf);
        // Taken after the pause key, so both snapshots compared below come from the paused match.
        var before = Snapshot();

        Tick(Minute);

        Assert.Equal(before, Snapshot());
        PressKey(key);
        Assert.False(Pause.IsPaused);
        Assert.False(Game.pausePanel.gameObject.activeInHierarchy);
        Assert.True(Rules.playerUI.activeSelf);
        Host.TickSeconds(2f);
        Assert.NotEqual(before, Snapshot());
    }

    [Fact]
    public void FocusLost_ForHalfAMinuteOfFrames_KeepsTheClock()
    {
        var clock = (Rules.min, Rules.sce);
        Engine.HasFocus = false;
        Tick(Minute / 2);
        Engine.HasFocus = true;
        // A second with the focus back: its return alone must not end the pause, or the clock
        // would move on.
        Tick(60);

        Assert.True(Pause.IsPaused);
        Assert.Equal(clock, (Rules.min, Rules.sce));
    }

    [Fact]
    public void PauseButtons_ResumeOrOpenTheSettingsOverTheFrozenMatch()
    {
        PressKey(Key.P);
        Click(UiUnder("PausePanel", PausePanel.SettingsButton));
        Tick();
        Assert.True(Ui("SettingPanel").activeSelf);
        // Leaves the settings only; the match stays paused until the resume button is clicked.
        Click(UiUnder("SettingPanel", "coutinue_btn"));
        Tick();
        Assert.False(Ui("SettingPanel").activeSelf);
        Assert.True(Pause.IsPaused);

        Click(UiUnder("PausePanel", PausePanel.ResumeButton));
        Assert.False(Pause.IsPaused);
        // The time scale has to be back at 1, or the match would go on at the wrong speed.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Escape_InAMatch_OpensTheSettings_TheNextClosesThem_AndItResumesAPause()
    {
        PressKey(Key.Escape);
        Assert.True(Ui("SettingPanel").activeSelf);
        PressKey(Key.Escape);
        Assert.False(Ui("SettingPanel").activeSelf);
        Assert.True(Rules.playerUI.activeSelf);

        PressKey(Key.P);
        // On a paused match Escape resumes instead of opening the settings, as it did above
        // without a pause.
        PressKey(Key.Escape);
        Assert.False(Pause.IsPaused);
        Assert.False(Ui("SettingPanel").activeSelf);
    }
}

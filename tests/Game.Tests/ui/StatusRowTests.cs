/*
 * Checks the rows that show the survivors' state during a match: who is bound to which row, how
 * far the bar is filled and which marks are lit. ShowFor builds the match and opens the panel,
 * after which a test changes a survivor and dispatches Event_UpdatePlayerStatus with that
 * survivor's object name, which picks the row. Marks are checked right after the dispatch or
 * later, but bars move over time, so Host has to tick before they are read.
 */
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.core;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class StatusRowTests : HudFixture
{
    private PlayerStatusPanel Status => Game.playerStatusPanel;

    /// <summary>
    /// The character index is set after the match is built but before the panel is shown, because
    /// showing it is what binds the rows.
    /// </summary>
    private void ShowFor(bool survivorSide, int characterIndex = 0)
    {
        BuildMatch(survivorSide);
        Game.currentHideIndex = characterIndex;
        Status.SetWndState(true);
        Tick();
    }

    private static float Bar(RectTransform row) => PlayerStatusPanel.Fill(row).fillAmount;
    private static bool Marked(RectTransform row, int child) => row.GetChild(child).gameObject.activeSelf;
    private static string Name(RectTransform row) => row.GetChild(PlayerStatusPanel.NameChild).GetComponent<Text>().text;
    private static Sprite Portrait(RectTransform row) => row.GetChild(PlayerStatusPanel.PortraitChild).GetComponent<Image>().sprite;

    /// <summary>
    /// Mimics one blow on a computer survivor: health falls to zero first, and only a further blow
    /// sets isDying. The state must change before the event goes out, since the event carries just
    /// a name and the row takes the rest from the survivor.
    /// </summary>
    private void Hit(AiPlayer survivor)
    {
        if (survivor.hpValue > 0) survivor.hpValue--;
        else survivor.isDying = true;
        EventListener.Dispatch(PathData.Event_UpdatePlayerStatus, survivor.gameObject.name);
    }

    /// <summary>
    /// The three rows follow the order 2, 1, 3 without the user's own character, and character 0
    /// fills the gap at the end. With user 1 that gives 2, 3, 0; with user 0 nothing drops out.
    /// </summary>
    [Theory]
    [InlineData(true, 0, new[] { 2, 1, 3 })]
    [InlineData(true, 1, new[] { 2, 3, 0 })]
    [InlineData(true, 2, new[] { 1, 3, 0 })]
    [InlineData(true, 3, new[] { 2, 1, 0 })]
    [InlineData(false, 0, new[] { 2, 1, 3 })]
    public void Show_BindsTheComputerSurvivorsToTheSurvivorsTheUserIsNotPlaying(bool survivorSide, int user, int[] entries)
    {
        ShowFor(survivorSide, user);
        var rows = new[] { Status.traAIPlayer1, Status.traAIPlayer2, Status.traAIPlayer3 };
        for (int i = 0; i < 3; i++)
        {
            var data = CharacterDataManager.instance.characterDic[entries[i]];
            Assert.Same(data, Survivors[i].data);
            Assert.Equal(data.chineseName, Name(rows[i]));
            Assert.Same(Resources.Load<Sprite>(data.iconGameDir), Portrait(rows[i]));
        }
    }

    [Fact]
    public void Show_SurvivorSide_TheFourthRowIsTheUserNamedMeWithTheChosenPortrait()
    {
        ShowFor(survivorSide: true, characterIndex: 3);
        Assert.Equal("我", Name(Status.traAIPlayer));
        Assert.Same(Resources.Load<Sprite>(PictureLibrary.MatchPortrait(3)), Portrait(Status.traAIPlayer));
        Assert.Same(User, Status.chaPlayer);
        Assert.False(Survivors[3].gameObject.activeSelf);
    }

    /// <summary>
    /// With no user among the survivors, the row that would be the user's goes to Survivors[3], who
    /// is inactive in a survivor-side match and has to be switched on here.
    /// </summary>
    [Fact]
    public void Show_HunterSide_TheFourthRowIsAFourthComputerSurvivorActivated()
    {
        ShowFor(survivorSide: false);
        Assert.Same(Survivors[3], Status.aIPlayer4);
        Assert.True(Survivors[3].gameObject.activeSelf);
        Assert.Equal("迪西", Name(Status.traAIPlayer));
        Assert.Same(Status.traAIPlayer, Status.aiPlayerDic[Survivors[3]]);
    }

    /// <summary>
    /// Starting from 3 health, the blows leave 2, 1 and 0, shown as 0.66, 0.32 and 0. The fourth
    /// finds no health left and sets isDying, so the down mark comes with that blow and not when
    /// the bar runs empty.
    /// </summary>
    [Fact]
    public void ComputerRow_FourHits_TwoThirdsOneThirdEmptyThenDown()
    {
        ShowFor(survivorSide: true);
        var survivor = Survivors[1];
        var row = Status.traAIPlayer2;
        var expected = new[] { 0.66f, 0.32f, 0f, 0f };
        for (int hit = 0; hit < 4; hit++)
        {
            Hit(survivor);
            Assert.True(Marked(row, PlayerStatusPanel.HitChild));
            Host.TickSeconds(0.6f);
            Assert.Equal(expected[hit], Bar(row), 3);
            Assert.Equal(hit == 3, Marked(row, PlayerStatusPanel.DownChild));
        }
        Assert.Equal(1f, Bar(Status.traAIPlayer1));

        // The hit mark goes out by itself within 1.6 seconds of the last blow, with no further
        // event.
        Host.TickSeconds(1f);
        Assert.False(Marked(row, PlayerStatusPanel.HitChild));
    }

    [Fact]
    public void ComputerRow_Revived_HidesTheDownMarkAndRefills()
    {
        ShowFor(survivorSide: true);
        var survivor = Survivors[0];
        var row = Status.traAIPlayer1;
        for (int hit = 0; hit < 4; hit++) Hit(survivor);
        Host.TickSeconds(0.6f);
        Assert.True(Marked(row, PlayerStatusPanel.DownChild));

        // Both fields are restored before the dispatch; with isDying still set, the row would have
        // no reason to drop its down mark.
        survivor.isDying = false;
        survivor.hpValue = 3;
        EventListener.Dispatch(PathData.Event_UpdatePlayerStatus, survivor.gameObject.name);
        Host.TickSeconds(0.6f);

        Assert.False(Marked(row, PlayerStatusPanel.DownChild));
        Assert.Equal(1f, Bar(row));
    }

    /// <summary>
    /// Hit lowers health but does not touch beAttack, so the mark depends on the two flags set
    /// here: repair must be true and beAttack false.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void ComputerRow_DecodingMark_ShownOnlyWhileDecodingUnhit(bool repair, bool beAttack, bool shown)
    {
        ShowFor(survivorSide: true);
        var survivor = Survivors[2];
        survivor.repair = repair;
        survivor.beAttack = beAttack;
        Hit(survivor);
        Assert.Equal(shown, Marked(Status.traAIPlayer3, PlayerStatusPanel.DecodeChild));
    }

    [Fact]
    public void UpdatePlayerStatus_NameOfNoRow_ChangesNothing()
    {
        ShowFor(survivorSide: true);
        Host.TickSeconds(0.1f);
        EventListener.Dispatch(PathData.Event_UpdatePlayerStatus, "Stranger");
        Host.TickSeconds(0.6f);

        foreach (var row in new[] { Status.traAIPlayer1, Status.traAIPlayer2, Status.traAIPlayer3, Status.traAIPlayer })
        {
            Assert.Equal(1f, Bar(row));
            // The loop relies on the mark children having consecutive indexes from HitChild to
            // DecodeChild.
            for (int child = PlayerStatusPanel.HitChild; child <= PlayerStatusPanel.DecodeChild; child++) Assert.False(Marked(row, child));
        }
    }

    /// <summary>
    /// Unlike a computer row, the user's bar drops a third for each event and not by a health
    /// value: the second event takes it from 0.66 to 0.32 although beAttack was already cleared by
    /// the first. The down mark waits for User.death.
    /// </summary>
    [Fact]
    public void UserRow_HitsTakeAThirdEachAndTheFallShowsTheDownMark()
    {
        ShowFor(survivorSide: true);
        var row = Status.traAIPlayer;
        User.beAttack = true;
        EventListener.Dispatch(PathData.Event_UpdatePlayerStatus, User.gameObject.name);
        Assert.False(User.beAttack);
        Assert.True(Marked(row, PlayerStatusPanel.HitChild));
        Host.TickSeconds(0.2f);
        Assert.Equal(0.66f, Bar(row), 3);
        Assert.False(Marked(row, PlayerStatusPanel.DownChild));

        EventListener.Dispatch(PathData.Event_UpdatePlayerStatus, User.gameObject.name);
        Host.TickSeconds(0.2f);
        Assert.Equal(0.32f, Bar(row), 3);
        User.death = true;
        EventListener.Dispatch(PathData.Event_UpdatePlayerStatus, User.gameObject.name);
        Host.TickSeconds(0.2f);
        Assert.Equal(0f, Bar(row));
        Assert.True(Marked(row, PlayerStatusPanel.DownChild));
    }

    /// <summary>
    /// Three events empty the bar, with death set from the start so that the down mark is lit.
    /// AddBlood lifts the bar to 0.2 and removes the mark, and Revive then fills it completely.
    /// </summary>
    [Fact]
    public void Revive_AndMedicalKit_LiftTheUsersRow()
    {
        ShowFor(survivorSide: true);
        var row = Status.traAIPlayer;
        User.death = true;
        for (int hit = 0; hit < 3; hit++)
        {
            EventListener.Dispatch(PathData.Event_UpdatePlayerStatus, User.gameObject.name);
            Host.TickSeconds(0.2f);
        }
        Assert.Equal(0f, Bar(row));
        Assert.True(Marked(row, PlayerStatusPanel.DownChild));

        Status.AddBlood();
        Host.TickSeconds(0.6f);
        Assert.Equal(0.2f, Bar(row), 3);
        Assert.False(Marked(row, PlayerStatusPanel.DownChild));

        Status.Revive();
        Host.TickSeconds(0.6f);
        Assert.Equal(1f, Bar(row));
    }
}

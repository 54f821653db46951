/*
 * Checks the game-centre button, which is offered once per day of the month. Opening the centre
 * makes the recording host post a success message; its delivery on the next tick hides both
 * buttons, toasts and stores the day. A later start compares that stored day with the calendar,
 * which the tests replace with their own date.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using Xunit;

namespace SchoolEscape.Game.Tests.ads;

public sealed class QuarnScriptTests : AdFixture
{
    private DateTime _today = new(2026, 3, 5, 10, 0, 0);

    /// <summary>
    /// The lambda reads the field at each call, so a test can change the date after construction.
    /// </summary>
    public QuarnScriptTests() => DeviceCalendar.Current.Now = () => _today;

    private (QuarnScript script, GameObject btn1, GameObject btn2) Button()
    {
        var btn1 = new GameObject("btn1");
        var btn2 = new GameObject("btn2");
        var go = new GameObject("Quarn");
        // Kept inactive until its references are set, so that its start-up code finds the buttons.
        go.SetActive(false);
        var script = go.AddComponent<QuarnScript>();
        script.btn1 = btn1;
        script.btn2 = btn2;
        script.gamecenterLayer = new GameObject("layer");
        script.gamecenterLayer.SetActive(false);
        go.SetActive(true);
        Host.Tick();
        return (script, btn1, btn2);
    }

    [Fact]
    public void Open_GameCentreEntered_HidesButtonsToastsAndStoresDayOfMonth()
    {
        Build(ggType: 1);
        Fake.Answers["enterQuarnGameCenter"] = "enterQuarnGameCenterSucccess";
        var (script, btn1, btn2) = Button();
        Assert.True(btn1.activeSelf);

        script.clickbtn();
        Assert.True(script.gamecenterLayer.activeSelf);
        script.open();
        Host.Tick();

        Assert.False(btn1.activeSelf);
        Assert.False(btn2.activeSelf);
        Assert.Contains("androidToast(恭喜获得奖励)", Fake.Calls);
        Assert.Equal(5, PlayerPrefs.GetInt(QuarnScript.DayKey));
    }

    [Theory]
    [InlineData(5, 5, false)]
    [InlineData(5, 6, true)]
    [InlineData(0, 5, true)]
    public void Start_ShowsButtonOnlyOnAnotherDayOfMonth(int storedDay, int todayDay, bool shown)
    {
        Build(ggType: 1);
        // A stored day of 0 leaves the key unset.
        if (storedDay > 0) PlayerPrefs.SetInt(QuarnScript.DayKey, storedDay);
        _today = new DateTime(2026, 4, todayDay);

        Assert.Equal(shown, Button().btn1.activeSelf);
    }

}

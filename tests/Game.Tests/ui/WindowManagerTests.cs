/*
 * Checks what panels inherit from WindowManager: routing button clicks to OnBtnClick, fading
 * graphics and writing numbers. The click test builds a small panel of its own around
 * RecordingPanel, while the others borrow the game's loading panel.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.Tests.scenes;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class WindowManagerTests : MenuFixture
{
    private sealed class RecordingPanel : WindowManager
    {
        public readonly List<string> clicked = new();
        public override void OnBtnClick(GameObject go) => clicked.Add(go.name);
    }

    [Fact]
    public void OnAwake_ButtonInsideInactiveChild_IsRoutedBesideItsOwnListener()
    {
        var panel = new GameObject("Panel", typeof(RectTransform));
        // The panel stays inactive while it is built, so the buttons are wired only at
        // SetActive(true), when the nested button and its own listener already exist. Hidden is
        // switched on after that, which proves the wiring reaches inactive children.
        panel.SetActive(false);
        var recorder = panel.AddComponent<RecordingPanel>();
        var hidden = new GameObject("Hidden", typeof(RectTransform));
        hidden.transform.SetParent(panel.transform, false);
        hidden.SetActive(false);
        var buttonObject = new GameObject("hidden_btn", typeof(RectTransform));
        buttonObject.transform.SetParent(hidden.transform, false);
        var button = buttonObject.AddComponent<Button>();
        int own = 0;
        button.onClick.AddListener(() => own++);

        panel.SetActive(true);
        hidden.SetActive(true);
        Assert.True(EventSystem.For(Engine).Click(buttonObject));

        Assert.Equal(new[] { "hidden_btn" }, recorder.clicked);
        Assert.Equal(1, own);
    }

    [Fact]
    public void SetFade_TwoLoops_PulseOnTheirOwnUntilStopRoutines()
    {
        var panel = Game.loadingPanel;
        panel.SetWndState(true);
        var text = panel.textPrg;
        var bar = panel.imageProgress;
        text.color = text.color.WithAlpha(0.3f);
        bar.color = bar.color.WithAlpha(0.3f);
        panel.SetFade(text, 0.5f, true);
        panel.SetFade(bar, 1f, true);

        // Moving evenly from 0.3 to 1, the text is at about 0.93 after 0.45 seconds and the bar at
        // 0.62. By 0.95 the text is on its way back at 0.37 while the bar nears 1, so neither loop
        // disturbs the other.
        Host.TickSeconds(0.45f);
        Assert.InRange(text.color.a, 0.9f, 1f);
        Assert.InRange(bar.color.a, 0.35f, 0.95f);
        Host.TickSeconds(0.5f);
        Assert.InRange(text.color.a, 0.3f, 0.6f);
        Assert.InRange(bar.color.a, 0.9f, 1f);
        Host.TickSeconds(0.5f);
        Assert.InRange(text.color.a, 0.8f, 1f);

        panel.StopRoutines();
        // At 1.45 seconds the bar has 0.55 seconds left of its current sweep, so this wait lets a
        // sweep already under way finish before sampling. The next 1.2 seconds match no full cycle
        // of either fade, so a loop still running would show.
        Host.TickSeconds(0.6f);
        float textAfter = text.color.a, barAfter = bar.color.a;
        Host.TickSeconds(1.2f);
        Assert.Equal(textAfter, text.color.a);
        Assert.Equal(barAfter, bar.color.a);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(-12, "-12")]
    [InlineData(305, "305")]
    public void SetText_Number_ShowsPlainDecimal(int number, string shown)
    {
        var text = new GameObject("t", typeof(RectTransform)).AddComponent<Text>();
        Game.loadingPanel.SetText(text, number);
        Assert.Equal(shown, text.text);
    }
}

/*
 * Covers the Play... tweens, which hand back nothing to the caller and are reused after they end.
 * Callbacks receive their state as arguments, so static lambdas can count through a shared Counter
 * without capturing. The tests check timing, early endings and two tweens on one value, and that
 * neither old callbacks nor new allocations appear once tweens are reused.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Tweening;
using SchoolEscape.Engine.UI;
using Xunit;

namespace SchoolEscape.Engine.Tests.Tweening;

public class ReusedTweenTests : EngineFixture
{
    /// <summary>
    /// A class, so that the callback and the test see the same count; a struct passed as state
    /// would be copied.
    /// </summary>
    private sealed class Counter
    {
        public int Calls;
    }

    private Image MakeImage(float fill)
    {
        var image = new GameObject("Bar", typeof(RectTransform), typeof(Image)).GetComponent<Image>();
        image.fillAmount = fill;
        return image;
    }

    [Fact]
    public void PlayFillAmount_ReachesTheTarget_AndCallsBackOnceWithItsStates()
    {
        var image = MakeImage(1f);
        var counter = new Counter();
        Image seen = null;
        // Two tweens share one value and end together. This one adds 1 and the next adds 10, so a
        // total of 11 proves that each called back exactly once.
        image.PlayFillAmount(0.66f, 0.5f, static (c, i) => { if (i.name == "Bar") c.Calls++; }, counter, image);
        image.PlayFillAmount(0.66f, 0.5f, (Counter c) => { seen = image; c.Calls += 10; }, counter);
        Tick(15);
        Assert.Equal(0, counter.Calls);
        Tick(30);
        Assert.Equal(0.66f, image.fillAmount, 5);
        Assert.Equal(11, counter.Calls);
        Assert.Same(image, seen);
        Tick(60);
        Assert.Equal(11, counter.Calls);
        Assert.Equal(0, TweenManager.For(Engine).activeCount);
    }

    [Fact]
    public void PlayAlpha_WithADelay_ReadsTheStartValueWhenTheDelayEnds()
    {
        var text = new GameObject("Tip", typeof(RectTransform), typeof(Text)).GetComponent<Text>();
        text.color = new Color(1, 1, 1, 1);
        // Target 0, lasting 0.2 s after a delay of 0.5 s: 30 frames of waiting, then 12 of fading.
        text.PlayAlpha(0f, 0.2f, 0.5f);
        Tick(10);
        text.color = new Color(1, 1, 1, 0.5f);
        // Frame 29, the last full frame of the delay. The alpha set by hand at frame 10 must still
        // stand, as a waiting tween writes nothing.
        Tick(19);
        Assert.Equal(0.5f, text.color.a, 5);
        Tick(20);
        Assert.Equal(0f, text.color.a);
    }

    public static TheoryData<string> Endings => new() { "kill", "destroy" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void PlayFillAmount_EndedEarly_NeverCallsBack_AndItsReuseCarriesNoOldCallback(string how)
    {
        var image = MakeImage(0f);
        var counter = new Counter();
        image.PlayFillAmount(1f, 0.5f, static c => c.Calls++, counter);
        Tick(5);
        if (how == "kill") image.KillTweens();
        else EngineObject.Destroy(image.gameObject);
        Tick(60);
        Assert.Equal(0, counter.Calls);

        var other = MakeImage(0f);
        // Started after the first tween has ended, and without a callback. If it took over the old
        // tween's state, the counter would move when it completes at frame 6.
        other.PlayFillAmount(1f, 0.1f);
        Tick(10);
        Assert.Equal(1f, other.fillAmount);
        Assert.Equal(0, counter.Calls);
        Assert.Equal(0, Engine.Log.ErrorCount);
    }

    [Fact]
    public void PlayFillAmount_AndATweenWithAHandle_OnOneValue_TheLaterStartedWins()
    {
        var image = MakeImage(0.32f);
        // The target is -0.02, below the range, while the later tween aims above 1. Both write for
        // most of their run, and the bar must end full.
        image.PlayFillAmount(image.fillAmount - 0.34f, 0.5f);
        Tick(3);
        image.TweenFillAmount(image.fillAmount + 1f, 0.5f);
        Tick(40);
        Assert.Equal(1f, image.fillAmount);
    }

    [Fact]
    public void PlayFillAmount_StartedAgainAndAgain_AllocatesNothingOnceItsTweensAreReused()
    {
        var bars = new List<Image>();
        for (int i = 0; i < 6; i++) bars.Add(MakeImage(1f));
        var counter = new Counter();
        int frame = 0;
        void Step()
        {
            // Each tween lasts 30 frames and a new one starts every 20, so two overlap on a bar.
            // The target flips with the current fill to keep the bars moving.
            if (frame++ % 20 == 0)
                foreach (var bar in bars) bar.PlayFillAmount(bar.fillAmount > 0.5f ? 0f : 1f, 0.5f, static c => c.Calls++, counter);
            Tick();
        }
        // Six starts per bar create the tweens that the measured steps then reuse.
        for (int i = 0; i < 120; i++) Step();

        long allocated = AllocationMeter.SteadyBytes(Step, 120);

        Assert.Equal(0, allocated);
        Assert.True(counter.Calls > 0);
    }
}

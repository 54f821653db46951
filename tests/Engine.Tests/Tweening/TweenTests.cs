/*
 * Covers tweens started through the Tween... methods, which return a handle for adding a delay or
 * completion callback and for killing. Each test starts one or more, ticks past their end at 60
 * frames per second and checks the final value and the callbacks. They fix what happens when the
 * target is hidden, destroyed or driven by two tweens, and when game time stops.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Tweening;
using SchoolEscape.Engine.UI;
using Xunit;

namespace SchoolEscape.Engine.Tests.Tweening;

public class TweenTests : EngineFixture
{
    private Image MakeImage(float fill)
    {
        var image = new GameObject("Bar", typeof(RectTransform), typeof(Image)).GetComponent<Image>();
        image.fillAmount = fill;
        return image;
    }

    [Fact]
    public void TweenFillAmount_ReachesTargetAndCallsBackOnce()
    {
        var image = MakeImage(1f);
        int done = 0;
        image.TweenFillAmount(0.66f, 0.5f).OnComplete(() => done++);
        Tick(15);
        // Halfway through the 30 frames. The upper bound of 0.99 proves that the bar has moved,
        // and the callback must still be waiting.
        Assert.InRange(image.fillAmount, 0.66f, 0.99f);
        Assert.Equal(0, done);
        Tick(30);
        Assert.Equal(0.66f, image.fillAmount, 5);
        Assert.Equal(1, done);
        Assert.Equal(0, TweenManager.For(Engine).activeCount);
    }

    [Fact]
    public void StartValue_IsReadWhenTheDelayEnds()
    {
        var image = MakeImage(1f);
        image.TweenFillAmount(0f, 0.2f).SetDelay(0.5f);
        Tick(10);
        // Changed during the delay, so the tween has to set out from 0.5 and not from the 1 it was
        // created with.
        image.fillAmount = 0.5f;
        Tick(19);
        Assert.Equal(0.5f, image.fillAmount, 5);
        // Frame 35, a few frames into the 12-frame tween: below 0.5 but not yet at the target.
        Tick(6);
        Assert.InRange(image.fillAmount, 0.01f, 0.49f);
        Tick(10);
        Assert.Equal(0f, image.fillAmount);
    }

    [Fact]
    public void SideBySide_OnOneValue_TheLaterStartedWinsEachFrame()
    {
        // A hit takes the bar down; a revive starts a little later and refills it: the bar ends full.
        var image = MakeImage(0.32f);
        image.TweenFillAmount(image.fillAmount - 0.34f, 0.5f);
        Tick(3);
        image.TweenFillAmount(image.fillAmount + 1f, 0.5f);
        float previous = image.fillAmount;
        Tick(1);
        // The older tween still pulls towards -0.02 in this frame, so the fill only holds or rises
        // if the later tween writes after it.
        Assert.True(image.fillAmount >= previous);
        Tick(40);
        Assert.Equal(1f, image.fillAmount);
    }

    [Fact]
    public void HiddenTarget_KeepsRunningAndCompletes()
    {
        var image = MakeImage(0f);
        bool saved = false;
        image.TweenFillAmount(1f, 1f).OnComplete(() => saved = true);
        Tick(10);
        image.gameObject.SetActive(false);
        // 70 frames in all for a 60-frame tween. Game code may depend on the callback, so hiding
        // the bar must not hold it up.
        Tick(60);
        Assert.True(saved);
        Assert.Equal(1f, image.fillAmount);
    }

    [Fact]
    public void DestroyedTarget_StopsSilently()
    {
        var image = MakeImage(0f);
        bool called = false;
        image.TweenFillAmount(1f, 0.5f).OnComplete(() => called = true);
        Tick(5);
        EngineObject.Destroy(image.gameObject);
        // Long enough for the tween to have finished. It must instead be dropped, with no callback
        // and no error for writing to a destroyed image.
        Tick(60);
        Assert.False(called);
        Assert.Equal(0, TweenManager.For(Engine).activeCount);
        Assert.Equal(0, Engine.Log.ErrorCount);
    }

    [Fact]
    public void Kill_StopsWithoutCallback_UnlessAskedToComplete()
    {
        var a = MakeImage(0f);
        var b = MakeImage(0f);
        int calls = 0;
        var ta = a.TweenFillAmount(1f, 1f).OnComplete(() => calls++);
        // Adds 10 where the other callback adds 1, so the total tells which of them ran.
        var tb = b.TweenFillAmount(1f, 1f).OnComplete(() => calls += 10);
        Tick(5);
        // Read just before the kill: a plain Kill leaves the value where it is, while complete:
        // true takes it to the target and calls back.
        float stoppedAt = a.fillAmount;
        ta.Kill();
        tb.Kill(complete: true);
        Tick(90);
        Assert.Equal(stoppedAt, a.fillAmount);
        Assert.Equal(1f, b.fillAmount);
        Assert.Equal(10, calls);
        // The handle may still be asked after its tween was killed.
        Assert.False(ta.IsActive());
    }

    [Fact]
    public void ScaledTime_PausedGame_HoldsTheTween()
    {
        var image = MakeImage(0f);
        image.TweenFillAmount(1f, 0.5f);
        // Stopped before the first tick, so not even one frame of progress may reach the fill.
        Engine.Clock.TimeScale = 0f;
        Tick(60);
        Assert.Equal(0f, image.fillAmount);
        Engine.Clock.TimeScale = 1f;
        // Thirty frames for the 0.5 s, plus one to spare.
        Tick(31);
        Assert.Equal(1f, image.fillAmount);
    }

    [Fact]
    public void TweenAlphaAndScale_ChainedFromCompletion()
    {
        var go = new GameObject("Tip", typeof(RectTransform), typeof(Text));
        var text = go.GetComponent<Text>();
        text.color = new Color(1, 1, 1, 0);
        go.transform.localScale = Vector3.zero;
        bool faded = false;
        // The second fade starts from inside the first one's callback. Delay, fade in and fade out
        // take 30 + 18 + 18 = 66 frames, within the 80 ticks.
        text.TweenAlpha(1f, 0.3f).SetDelay(0.5f).OnComplete(() => text.TweenAlpha(0f, 0.3f).OnComplete(() => faded = true));
        go.transform.TweenScale(1f, 0.8f);
        Tick(80);
        Assert.True(faded);
        Assert.Equal(0f, text.color.a);
        Assert.Equal(Vector3.one, go.transform.localScale);
        // Fading may only touch alpha; the other channels keep their values.
        Assert.Equal(1f, text.color.r);
    }

    [Fact]
    public void FillPastTheEnds_IsHeldAtTheEnd()
    {
        var image = MakeImage(0.2f);
        bool atZero = false;
        // The target works out at -0.14, yet the fill must read exactly 0 inside the callback, so
        // the last value is written and limited before the callback runs.
        image.TweenFillAmount(image.fillAmount - 0.34f, 0.1f).OnComplete(() => atZero = image.fillAmount == 0f);
        Tick(10);
        Assert.True(atZero);
    }
}

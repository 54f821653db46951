/*
 * Checks when interstitial requests reach the host and when they are refused or dropped. A request
 * passes only with ads on and the spacing since the last one elapsed; the spacing depends on the
 * ad type. Delayed requests wait first and then go through the same gate, while full-screen videos
 * bypass the spacing. Tests move time with TickSeconds and count the calls in Fake, often just
 * before and just after a limit.
 */
using SchoolEscape.Engine.Timing;
using Xunit;

namespace SchoolEscape.Game.Tests.ads;

public sealed class InterstitialTests : AdFixture
{
    [Fact]
    public void ShowInsert_SecondWithinSpacing_RefusedAndWaitNotRestarted()
    {
        var ad = Build(ggType: 1);
        ad.showInsert();
        TickSeconds(10f);
        ad.showInsert();

        Assert.Equal(1, Fake.Count("showInsert()"));
        Assert.Contains(Engine.Log.Entries, e => e.Message.StartsWith("==插屏间隔未到==") && e.Message.Length > "==插屏间隔未到==".Length);

        // Now at 59.5 s and still refused; the next step reaches 60.1 s and passes. Had the
        // refusal at 10 s restarted the wait, nothing would pass before 70 s.
        TickSeconds(49.5f);
        ad.showInsert();
        Assert.Equal(1, Fake.Count("showInsert()"));

        TickSeconds(0.6f);
        ad.showInsert();
        Assert.Equal(2, Fake.Count("showInsert()"));
    }

    /// <summary>
    /// Types 1, 2 and 3 allow one interstitial every 60, 20 and 1 seconds.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 20)]
    [InlineData(3, 1)]
    public void Start_GgType_SetsSpacing(int ggType, int expected)
    {
        Assert.Equal(expected, Build(ggType).insertTimeLimit);
    }

    [Fact]
    public void ShowInsert_AdsOff_DroppedWithLogLine()
    {
        var ad = Build(ggType: 0);
        ad.showInsert();
        ad.showInsertIdIndex(1);
        ad.showInsertId("a");
        ad.showInsertCloseSize(50);
        ad.showFullScreenVideo();
        ad.showNative(30, 10, 40);

        Assert.Empty(Fake.Calls);
        Assert.True(Logged("==ggtype == 0=="));
    }

    [Fact]
    public void ShowInsertVariants_PassGate_CallTheirHostMethods()
    {
        var ad = Build(ggType: 1);
        // Without this, the first request would start the 60 s wait and the other two would be
        // refused.
        ad.insertTimeLimit = 0;
        ad.showInsertIdIndex(2);
        ad.showInsertId("p7");
        ad.showInsertCloseSize(50);

        Assert.Equal(new[] { "showInsertIdIndex(2)", "showInsertId(p7)", "showInsertSzie(50)" }, Fake.Calls);
    }

    [Fact]
    public void ShowFullScreenVideo_LeavesSpacingAlone()
    {
        var ad = Build(ggType: 1);
        ad.showInsert();
        ad.showFullScreenVideo();
        ad.showFullScreenVideo();

        Assert.Equal(2, Fake.Count("FullScreenVideo()"));
        // No frame has run since showInsert, so the wait still stands at its full 60 s; the videos
        // neither needed it to be over nor changed it.
        Assert.Equal(60f, ad.insertTimeCount, 2);
    }

    [Fact]
    public void ShowInsertDelay_CalledTwiceHalfSecondApart_OneRequestTimedFromSecond()
    {
        var ad = Build(ggType: 1);
        ad.showInsertDelay(0.8f, 3);
        TickSeconds(0.5f);
        // Replaces the waiting request: instead of firing at 0.8 s, the single request is due at
        // 1.3 s, which is 0.8 s after this call.
        ad.showInsertDelay(0.8f, 4);

        // Stops one frame short of the delay, so the single tick after it must be the one that
        // fires.
        TickSeconds(0.8f - 1f / 60f);
        Assert.Equal(0, Fake.CountMethod("showInsert"));

        Host.Tick();
        Assert.Equal(1, Fake.Count("showInsert()"));
        // Both calls log their number, although only one request comes out of them.
        Assert.True(Logged("这是插屏: 3"));
        Assert.True(Logged("这是插屏: 4"));

        TickSeconds(5f);
        Assert.Equal(1, Fake.Count("showInsert()"));
    }

    [Fact]
    public void DelayedIndexedInterstitial_Refused_StillAdvancesIndex()
    {
        // With hasMore off, the delayed request takes the indexed form and steps through 0, 1 and
        // 2 before wrapping.
        var ad = Build(ggType: 1, hasMore: false);
        var indices = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            ad.showInsertDelay(0.8f, 1);
            TickSeconds(1f);
            indices.Add(ad.InsertIndex);
        }

        Assert.Equal(new[] { 1, 2, 0, 1 }, indices);
        // The first request goes out with index 0. The next three come about 1 s apart, inside the
        // 60 s spacing, and are refused, yet the index still moves on.
        Assert.Equal(new[] { "showInsertIdIndex(0)" }, Fake.Calls);
    }

    [Fact]
    public void DelayedInterstitial_TimeScaleZero_StillFires()
    {
        var ad = Build(ggType: 1);
        Time.timeScale = 0f;
        ad.showInsertDelay(0.8f, 9);
        // The delay elapses although game time stands still, so an interstitial asked for in a
        // paused game still appears.
        TickSeconds(0.9f);

        Assert.Equal(1, Fake.Count("showInsert()"));
    }

    [Fact]
    public void Spacing_TimeScaleZero_CountsDownOnRealTime()
    {
        var ad = Build(ggType: 2);
        Time.timeScale = 0f;
        ad.showInsert();
        // Just past the 20 s spacing of type 2, counted on real time while the game is paused.
        TickSeconds(20.1f);
        ad.showInsert();

        Assert.Equal(2, Fake.Count("showInsert()"));
    }

    [Fact]
    public void OutsideDomesticArea_PeriodicInterstitialEverySixtySeconds()
    {
        Build(ggType: 1, area: "EN");
        // The checks fall at 59.5 s, 60.1 s and 120.1 s, so the timer must repeat and not fire
        // only once.
        TickSeconds(59.5f);
        Assert.Equal(0, Fake.Count("showInsert()"));

        TickSeconds(0.6f);
        Assert.Equal(1, Fake.Count("showInsert()"));

        TickSeconds(60f);
        Assert.Equal(2, Fake.Count("showInsert()"));
    }

    [Fact]
    public void DomesticArea_NoPeriodicInterstitial()
    {
        // Type 3 is the one that the EN area forces, so the missing periodic request comes from
        // the area and not from the type; 125 s would cover two periods.
        Build(ggType: 3);
        TickSeconds(125f);

        Assert.Equal(0, Fake.Count("showInsert()"));
    }
}

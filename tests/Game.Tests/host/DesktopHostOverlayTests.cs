/*
 * Drives the ad overlay much as a player would. A test asks the ad manager for something to show,
 * ticks a frame so the overlay catches up with the host, then finds the part by its path under the
 * "DesktopHost" object and clicks its buttons. Closed parts are deactivated and not destroyed, so
 * the same object can be checked before and after. The paths must match the names the overlay
 * gives its objects.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.host;
using Xunit;

namespace SchoolEscape.Game.Tests.host;

public sealed class DesktopHostOverlayTests : DesktopHostFixture
{
    private Transform Overlay => GameObject.Find("DesktopHost").transform;

    /// <summary>
    /// The path is relative to the overlay root. Inactive parts are found too, which the checks for
    /// a closed part depend on.
    /// </summary>
    private GameObject Part(string path) => Overlay.Find(path).gameObject;

    /// <summary>
    /// Tests assert the result, so a click that does not land fails at once and not at some later
    /// check.
    /// </summary>
    private bool Click(string path) => EventSystem.For(Engine).Click(Part(path).GetComponent<Button>());

    /// <summary>
    /// Passing true includes inactive children, so the text can be read even while its part is
    /// hidden.
    /// </summary>
    private string TextOf(GameObject go) => go.GetComponentInChildren<Text>(true).text;

    [Fact]
    public void Overlay_DrawsAboveGameCanvases()
    {
        Build();

        Assert.True(GameObject.Find("DesktopHost").GetComponent<Canvas>().sortingOrder >= DesktopHostOverlay.SortingOrder);
    }

    [Fact]
    public void BannerStrip_FollowsHostAndItsCloseTellsGame()
    {
        Build();
        int closed = 0;
        Manager.showBanner(() => closed++);
        Frames.Tick();
        Assert.True(Part("Banner").activeSelf);
        Assert.Equal("广告", TextOf(Part("Banner/Tag")));

        // The click changes the host first; the strip disappears and the game's callback is
        // counted after the tick that follows.
        Assert.True(Click("Banner/Close"));
        Frames.Tick();

        Assert.False(Part("Banner").activeSelf);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void VideoScreen_CountsDownAndClosesEarlyWithoutReward()
    {
        Build(area: "EN");
        int rewards = 0;
        Manager.showVideo(() => rewards++, null);
        Frames.Tick();
        var video = Part("Video");
        Assert.True(video.activeSelf);
        var countdown = video.GetComponentsInChildren<Text>(true);
        Assert.Contains(countdown, t => t.text == "5 s left to earn the reward");

        Frames.TickSeconds(1.5f);
        // Only whole seconds are shown: a second and a half on, the figure has dropped from 5 to
        // 4.
        Assert.Contains(video.GetComponentsInChildren<Text>(true), t => t.text == "4 s left to earn the reward");

        Assert.True(Click("Video/Close"));
        // Six seconds is more than the countdown had left, so a reward still pending after the
        // early close would arrive here.
        Frames.TickSeconds(6f);
        Assert.False(video.activeSelf);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void VideoScreen_CatchesPointerOverGameScreens()
    {
        Build();
        // Gives the game an image of its own to compete for the pointer at the screen centre. The
        // raycast must still return a part of the overlay, or taps during a video would reach the
        // game.
        var game = new GameObject("GameCanvas", typeof(RectTransform), typeof(Canvas), typeof(Image));
        game.GetComponent<Canvas>().sortingOrder = 100;
        Manager.showVideo(null, null);
        Frames.Tick();

        var hit = EventSystem.For(Engine).Raycast(new Vector2(Engine.ScreenWidth / 2f, Engine.ScreenHeight / 2f));

        Assert.NotNull(hit);
        Assert.True(hit.transform.IsChildOf(Overlay));
    }

    [Fact]
    public void InterstitialCard_ShowsTitleAndCloses()
    {
        Build();
        Manager.showInsert();
        Frames.Tick();
        var card = Part("Interstitial");
        Assert.True(card.activeSelf);
        Assert.Contains(card.GetComponentsInChildren<Text>(true), t => t.text == "插屏广告");

        Assert.True(Click("Interstitial/Card/Close"));
        Frames.Tick();
        Assert.False(card.activeSelf);
    }

    [Fact]
    public void ExitDialog_ConfirmButtonQuitsWithoutExitCallback()
    {
        Build();
        Manager.exitGame();
        Frames.Tick();
        Assert.True(Part("Exit").activeSelf);

        Assert.True(Click("Exit/Card/Confirm"));
        Frames.Tick();

        Assert.False(Part("Exit").activeSelf);
        // No exit callback was registered, and in that case confirming asks the engine to quit.
        Assert.True(Engine.QuitRequested);
    }

    [Fact]
    public void NativeAd_PlacedByPercentOfScreenUntilHidden()
    {
        Build();
        // The first and last arguments are the left edge and the width in percent of the canvas.
        // On a canvas 1000 units wide, 30 and 40 place the ad at x 300 with a width of 400.
        Manager.showNative(30, 10, 40);
        Frames.Tick();
        var native = (RectTransform)Part("Native").transform;
        var canvas = GameObject.Find("DesktopHost").GetComponent<Canvas>().size;

        Assert.True(native.gameObject.activeSelf);
        Assert.Equal(canvas.x * 0.4f, native.sizeDelta.x, 3);
        Assert.Equal(canvas.x * 0.3f, native.anchoredPosition.x, 3);

        Manager.hideNative();
        Frames.Tick();
        Assert.False(native.gameObject.activeSelf);
    }

    [Fact]
    public void PrivacyPage_ShowsLinesInAreaLanguage()
    {
        Build(area: "EN");
        Manager.yszc();
        Frames.Tick();
        var texts = Part("Page").GetComponentsInChildren<Text>(true);

        Assert.Contains(texts, t => t.text == "Privacy Policy");
        Assert.Contains(texts, t => t.text.Contains("collects no personal data"));

        Assert.True(Click("Page/Card/Close"));
        Frames.Tick();
        Assert.False(Part("Page").activeSelf);
        // The button closes the page in the host as well; hiding only the overlay part would leave
        // Page set.
        Assert.Null(Host.Page);
    }

    [Fact]
    public void ExitDialog_CancelButtonClosesItAndTheGameGoesOn()
    {
        Build();
        int exits = 0;
        // With a callback registered, both possible results of a confirmed exit, the callback and
        // the quit, can be ruled out below.
        Manager.reigstExitCb(() => exits++);
        Manager.exitGame();
        Frames.Tick();

        Assert.True(Click("Exit/Card/Cancel"));
        Frames.Tick();

        Assert.False(Part("Exit").activeSelf);
        Assert.Equal(0, exits);
        Assert.False(Engine.QuitRequested);
    }

    [Fact]
    public void Toasts_ShownStackedNewestLowestThenGone()
    {
        Build();
        Manager.androidToast("first");
        Manager.androidToast("second");
        Frames.Tick();
        var slots = new List<RectTransform>();
        // Children come in sibling order, so the slots do too, with the oldest toast first. Slots
        // not in use stay inactive and are skipped.
        foreach (Transform child in Children(Overlay))
            if (child.name == "Toast" && child.gameObject.activeSelf) slots.Add((RectTransform)child);

        Assert.Equal(2, slots.Count);
        Assert.Equal("first", slots[0].GetComponentInChildren<Text>(true).text);
        // UI y grows upwards, so the larger value puts the older toast above the newer one.
        Assert.True(slots[0].anchoredPosition.y > slots[1].anchoredPosition.y);

        // The extra 0.1 s carries the clock past the toasts' lifetime, whatever the rounding to
        // whole frames.
        Frames.TickSeconds(DesktopHost.ToastSeconds + 0.1f);
        Assert.DoesNotContain(Children(Overlay), c => c.name == "Toast" && c.gameObject.activeSelf);
    }

    /// <summary>
    /// Copies the direct children, in sibling order, into a list that the collection asserts and
    /// foreach can walk.
    /// </summary>
    private static List<Transform> Children(Transform t)
    {
        var list = new List<Transform>();
        for (int i = 0; i < t.childCount; i++) list.Add(t.GetChild(i));
        return list;
    }
}

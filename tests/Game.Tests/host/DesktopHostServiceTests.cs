/*
 * Drives the desktop host through the ad manager and checks both what the player would see and
 * what the game hears back. A test calls Build, asks the manager for something, then plays the
 * user's part through host methods such as ConfirmExit or CloseBanner. Callbacks into the game can
 * wait for the next frame, so tests that count them tick before asserting, while dialogs, pages
 * and toasts are read straight after the call.
 */
using SchoolEscape.Game.scenes;
using SchoolEscape.Engine.UI;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.host;
using Xunit;

namespace SchoolEscape.Game.Tests.host;

public sealed class DesktopHostServiceTests : DesktopHostFixture
{
    /// <summary>
    /// The third row pairs CN with ad type 2, which shows that the ad type is passed through
    /// unchanged and does not affect the language answer.
    /// </summary>
    [Theory]
    [InlineData("CN", 1, DesktopHost.LanguageChinese)]
    [InlineData("EN", 0, DesktopHost.LanguageEnglish)]
    [InlineData("CN", 2, DesktopHost.LanguageChinese)]
    public void Queries_AnswerOptions(string area, int ggType, int language)
    {
        Build(area, ggType);

        Assert.Equal(ggType, Host.CallActivityInt("getGGtype"));
        Assert.Equal(language, Host.CallActivityInt("getLanguageType"));
    }

    [Fact]
    public void ExitConfirmed_WithCallback_RunsItAndDoesNotQuit()
    {
        Build();
        int exits = 0;
        Manager.reigstExitCb(() => exits++);
        Manager.exitGame();
        Assert.True(Host.ExitDialogOpen);

        Host.ConfirmExit();
        // Confirming only queues the answer: the count is still 0 here and becomes 1 after the
        // tick. A host that ran the callback inside ConfirmExit would fail on this line.
        Assert.Equal(0, exits);
        Frames.Tick();

        Assert.Equal(1, exits);
        Assert.False(Host.ExitDialogOpen);
        Assert.False(Engine.QuitRequested);
    }

    /// <summary>
    /// With no callback registered, the host itself asks the engine to quit, and does so within
    /// ConfirmExit, as no frame is ticked before the assertion.
    /// </summary>
    [Fact]
    public void ExitConfirmed_WithoutCallback_QuitsEngine()
    {
        Build();
        Manager.exitGame();
        Host.ConfirmExit();

        Assert.True(Engine.QuitRequested);
    }

    [Fact]
    public void ExitCancelled_NothingHappens()
    {
        Build();
        int exits = 0;
        Manager.reigstExitCb(() => exits++);
        Manager.exitGame();
        Host.CancelExit();
        // A confirmation after the cancel must find no open dialog to answer; without this call
        // the test would not notice a cancel that left the request pending.
        Host.ConfirmExit();
        Frames.Tick();

        Assert.Equal(0, exits);
        Assert.False(Host.ExitDialogOpen);
        Assert.False(Engine.QuitRequested);
    }

    [Fact]
    public void Banner_ShownAtFirstFrame_CloseTellsGame()
    {
        Build();
        int closed = 0;
        Manager.showBanner(() => closed++);
        Assert.True(Host.BannerShown);

        Host.CloseBanner();
        Frames.Tick();

        Assert.False(Host.BannerShown);
        Assert.Equal(1, closed);
        // Closing only hides the banner for a while: it is gone one frame after the close and has
        // to be back by the time another 15 seconds have passed.
        TickSeconds(15f);
        Assert.True(Host.BannerShown);
    }

    [Fact]
    public void Interstitial_ShowsCardUntilClosed()
    {
        Build();
        Manager.showInsertIdIndex(2);
        Assert.Equal("插屏广告", Host.InterstitialTitle);
        Assert.Equal("广告位 2", Host.InterstitialDetail);

        Host.CloseInterstitial();
        Assert.Null(Host.InterstitialTitle);
    }

    [Fact]
    public void InterstitialWithCloseSize_SizesTheCloseButton()
    {
        Build();
        Manager.showInsertCloseSize(60);
        Frames.Tick();
        // The close button is not exposed by the host, so it is looked up by its path in the
        // overlay; renaming Interstitial, Card or Close breaks this test.
        var close = (SchoolEscape.Engine.UI.RectTransform)GameObject.Find("DesktopHost").transform.Find("Interstitial/Card/Close");

        Assert.Equal(60f, close.sizeDelta.x);
    }

    [Theory]
    [InlineData("CN", "隐私政策", "更多游戏", "适龄提示")]
    [InlineData("EN", "Privacy Policy", "More Games", "Age Rating")]
    public void Pages_TitledInAreaLanguage(string area, string privacy, string more, string age)
    {
        // Only the area is given, so the titles follow from it alone. Each page request replaces
        // the page before it, without a ClosePage in between.
        Build(area);
        Manager.yszc();
        Assert.Equal(privacy, Host.Page.Title);
        Manager.more();
        Assert.Equal(more, Host.Page.Title);
        Manager.showslts(16, null);
        Assert.Equal(age, Host.Page.Title);
        Assert.Contains("16", Host.Page.Lines[0]);

        Host.ClosePage();
        Assert.Null(Host.Page);
    }

    [Fact]
    public void GameCentre_AnswersSuccess()
    {
        Build();
        int entered = 0;
        Manager.enterQuarnGameCenter(() => entered++);
        Frames.Tick();

        Assert.Equal(1, entered);
    }

    /// <summary>
    /// Four requests go round three house ads, so the fourth answer must equal the first. Each
    /// answer is a semicolon-separated string that has to parse as NativeMaterial.
    /// </summary>
    [Fact]
    public void NativeMaterial_AnswersTheHouseAdsInTurnWithInstalledPictures()
    {
        Build();
        var answers = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            Manager.showNativeImageId(s => answers.Add(s), "menu", "0;0;1;1", "0;0;1;1;btn", 0);
            Frames.Tick();
        }
        var parsed = new List<NativeMaterial>();
        foreach (var answer in answers)
        {
            Assert.True(NativeMaterial.TryParse(answer, out var material, out _), answer);
            parsed.Add(material);
        }
        Assert.All(parsed, m => Assert.Equal("点击查看", m.clickBnText));
        Assert.Equal(parsed[0], parsed[3]);
        Assert.EndsWith(".short.webp", answers[1].Split(';')[2]);
        // The third ad leaves img empty, yet the check below still needs its Picture to name an
        // existing file, so Picture cannot depend on img alone.
        Assert.Equal("", parsed[2].img);
        // Pictures and logos are given as URIs, so they are turned into local paths before the
        // file check.
        Assert.All(parsed, m => Assert.True(File.Exists(new Uri(m.Picture).LocalPath) && File.Exists(new Uri(m.logo).LocalPath), m.Picture));
    }

    [Fact]
    public void NativeAd_HouseAdMaterial_ShowsItsPictureAndCountsTheClick()
    {
        Build();
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var ad = NativeAdBuilder.Build(canvas.transform, "NativeAd", 0f, 0f, 200f, "menu", 0);
        // Kept so that the loop can tell by reference when the loaded picture has replaced the
        // sprite the ad was built with.
        var placeholder = ad.bg.sprite;
        // Waits for both picture and logo. The sleep lets real time pass along with game time, and
        // the limit of 3000 frames makes a load that never finishes fail in the assertions below
        // instead of hanging.
        for (int i = 0; i < 3000 && (ReferenceEquals(ad.bg.sprite, placeholder) || ad.logo.sprite == null); i++)
        {
            Frames.Tick();
            Thread.Sleep(1);
        }
        Assert.True(ad.bg.gameObject.activeSelf);
        Assert.Equal((480, 270), (ad.bg.sprite.texture.width, ad.bg.sprite.texture.height));
        Assert.Equal("点击查看", ad.adtext.text);
        ad.onAdClick();
        Frames.Tick();
        Assert.Equal(1, Host.NativeClicks);
    }

    [Fact]
    public void Toasts_StackAndFadeAwayAfterTwoSeconds()
    {
        Build();
        // Sends one toast more than fits. The oldest, t0, is pushed out, so the list is full and
        // starts with t1.
        for (int i = 0; i < DesktopHost.MaxToasts + 1; i++) Manager.androidToast("t" + i);
        Assert.Equal(DesktopHost.MaxToasts, Host.Toasts.Count);
        Assert.Equal("t1", Host.Toasts[0].Text);
        Assert.Equal(1f, DesktopHost.ToastAlpha(Host.Toasts[0]));

        // Stops 0.25 s before the end of the toast's life, where it must be partly faded. The 0.3
        // s that follow carry it 0.05 s past the end, and the list must then be empty.
        TickSeconds(DesktopHost.ToastSeconds - 0.25f);
        Assert.InRange(DesktopHost.ToastAlpha(Host.Toasts[0]), 0.3f, 0.7f);

        TickSeconds(0.3f);
        Assert.Empty(Host.Toasts);
    }

    [Fact]
    public void Event_Logged()
    {
        Build();
        Manager.onEvent("enterGame");

        Assert.True(Engine.Log.Contains(SchoolEscape.Engine.Diagnostics.LogLevel.Info, "[host] onEvent enterGame"));
    }

    [Fact]
    public void Overlay_SurvivesSceneLoad()
    {
        // The scene's only object is MenuRoot, so a DesktopHost found after the load must have
        // outlived the scene change.
        Engine.Scenes.Register("Main", () => new GameObject("MenuRoot"));
        Build();
        Engine.Scenes.LoadScene("Main");
        Frames.Tick(5);
        Manager.androidToast("still here");
        Frames.Tick();

        Assert.NotNull(GameObject.Find("DesktopHost"));
        Assert.Equal(new[] { "still here" }, ToastTexts());
    }

    [Fact]
    public void WrongHostClass_CallsDroppedWithOneWarning()
    {
        Build();
        Manager.calssl = "com.other.Activity";
        Manager.yszc();
        Manager.more();

        Assert.Null(Host.Page);
        // Two calls are dropped but only one warning is logged, so a wrong class name does not
        // flood the log. The count covers the whole log, so Build must not warn either.
        Assert.Equal(1, Engine.Log.WarningCount);
    }
}

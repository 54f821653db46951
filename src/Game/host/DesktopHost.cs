using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;

namespace SchoolEscape.Game.host;

/// <summary>
/// Answers the bridge calls as a phone host would, with simulated ads, toasts and pages. This is the state the
/// overlay draws; the user's actions (close, confirm) are its public methods. Time is real time, ticked by the
/// overlay, and answers go to "ADManager" through the engine's queue, so they arrive between frames.
/// </summary>
public sealed partial class DesktopHost : IHostApplication
{
    public const string HostClassName = "com.game.common.HostMainActivity";

    /// <summary>Language codes answered to "getLanguageType".</summary>
    public const int LanguageChinese = 0, LanguageEnglish = 1;

    /// <summary>A host in the launch's market area; its own words are English when <paramref name="english"/> says so, else by the area.</summary>
    public DesktopHost(GameOptions options, bool? english = null)
    {
        IsChinese = options.Area != "EN";
        GgType = options.GgType;
        Texts = english ?? !IsChinese ? HostTexts.English : HostTexts.Chinese;
    }

    public string ClassName => HostClassName;
    public bool IsChinese { get; }
    public int GgType { get; }
    public HostTexts Texts { get; }

    /// <summary>Real seconds this host has run.</summary>
    public float Clock { get; private set; }

    /// <summary>Goes up whenever something the overlay draws changes, apart from toast fading and the countdown.</summary>
    public int Version { get; private set; }

    public bool BannerShown { get; private set; }
    public bool NativeShown { get; private set; }
    public int NativeX { get; private set; }
    public int NativeY { get; private set; }
    public int NativeSize { get; private set; }
    public HostPage Page { get; private set; }
    public bool ExitDialogOpen { get; private set; }

    public void CallStatic(string method)
    {
        switch (method)
        {
            case "showBanner": SetBanner(true); break;
            case "hideBanner": SetBanner(false); break;
            case "showInsert": OpenInterstitial(Texts.Interstitial, null); break;
            case "FullScreenVideo": OpenInterstitial(Texts.FullScreenVideo, null); break;
            case "showVideo": RequestVideo(); break;
            case "hideNative": NativeShown = false; Changed(); break;
            case "showNativeImage_self": AnswerNativeMaterial(); break;
            case "nativeImageBtnClicked_self": RecordNativeClick(); break;
            case "enterQuarnGameCenter": Post("enterQuarnGameCenterSucccess"); break;
            case "yszc": OpenPage(new HostPage(Texts.PrivacyTitle, Texts.PrivacyLines)); break;
            case "more": OpenPage(new HostPage(Texts.MoreTitle, Texts.MoreLines)); break;
            case "exitGame": ExitDialogOpen = true; Changed(); break;
            default: Unknown(method); break;
        }
    }

    public void CallStatic(string method, int a)
    {
        switch (method)
        {
            case "showInsertIdIndex": OpenInterstitial(Texts.Interstitial, Texts.Placement + a); break;
            case "showInsertSzie": OpenInterstitial(Texts.Interstitial, null, a); break;
            default: Unknown(method); break;
        }
    }

    public void CallStatic(string method, string a)
    {
        switch (method)
        {
            case "showInsertId": OpenInterstitial(Texts.Interstitial, Texts.Placement + a); break;
            case "androidToast": AddToast(a); break;
            case "onEvent": Log.Info("[host] onEvent " + a); break;
            default: Unknown(method); break;
        }
    }

    public void CallStatic(string method, int a, int b, int c)
    {
        if (method != "showNative") { Unknown(method); return; }
        NativeShown = true;
        NativeX = a;
        NativeY = b;
        NativeSize = c;
        Changed();
    }

    public void CallStatic(string method, string a, string b, string c, int d)
    {
        if (method == "showNativeImage_selfId") AnswerNativeMaterial();
        else Unknown(method);
    }

    public void CallStatic(string method, int a, string b)
    {
        if (method != "slts") { Unknown(method); return; }
        var line = string.Format(Texts.AgeLine, a);
        OpenPage(new HostPage(Texts.AgeTitle, string.IsNullOrEmpty(b) ? new[] { line } : new[] { line, b }));
    }

    public int CallActivityInt(string method)
    {
        switch (method)
        {
            case "getGGtype": return GgType;
            case "getLanguageType": return IsChinese ? LanguageChinese : LanguageEnglish;
            default: Unknown(method); return 0;
        }
    }

    /// <summary>Advances the host's real-time clock: the video countdown and the toasts.</summary>
    public void Tick(float realSeconds)
    {
        Clock += realSeconds;
        TickVideo(realSeconds);
        TickToasts(realSeconds);
    }

    public void CloseBanner()
    {
        if (!BannerShown) return;
        SetBanner(false);
        Post("onBannerClose");
    }

    public void ClosePage()
    {
        Page = null;
        Changed();
    }

    /// <summary>The user confirmed the exit dialog: the game's exit callback runs, or the engine quits when there is none.</summary>
    public void ConfirmExit()
    {
        if (!ExitDialogOpen) return;
        ExitDialogOpen = false;
        Changed();
        Post("hostExitGame");
        var manager = ADManager._instance;
        if (manager == null || manager.exitcb == null) Application.Quit();
    }

    public void CancelExit()
    {
        ExitDialogOpen = false;
        Changed();
    }

    private void SetBanner(bool shown)
    {
        if (BannerShown == shown) return;
        BannerShown = shown;
        Changed();
    }

    private void OpenPage(HostPage page)
    {
        Page = page;
        Changed();
    }

    private void Changed() => Version++;

    private static void Post(string method, string arg = "") =>
        GameEngine.Current.Messages.PostToObject("ADManager", method, arg);

    private static void Unknown(string method) => Log.Warning("[host] no such host method: " + method);
}

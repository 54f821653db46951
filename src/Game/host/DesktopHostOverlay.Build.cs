/*
 * Builds the overlay's windows once, when Attach calls BuildViews after setting Host. The builders
 * create elements through HostUi, write the fixed texts and keep references to whatever Refresh
 * and Draw alter later. Buttons are bound directly to methods of Host, so a click goes to the host
 * and the windows follow when Draw sees a new version. Nothing is hidden here: the Refresh inside
 * Attach's first Draw switches off the windows that the host does not show.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.host;

public sealed partial class DesktopHostOverlay
{
    private GameObject _banner;
    private RectTransform _native;
    private GameObject _interstitial;
    private Text _interstitialTitle;
    private Text _interstitialDetail;
    private RectTransform _interstitialClose;
    private GameObject _video;
    private Text _videoCountdown;
    private GameObject _page;
    private Text _pageTitle;
    private Text _pageBody;
    private GameObject _exit;
    /// <summary>
    /// The three toast arrays run in parallel: index i is the same toast's slot, background and
    /// text, and matches index i of Host.Toasts.
    /// </summary>
    private readonly RectTransform[] _toastSlots = new RectTransform[DesktopHost.MaxToasts];
    private readonly Image[] _toastBacks = new Image[DesktopHost.MaxToasts];
    private readonly Text[] _toastTexts = new Text[DesktopHost.MaxToasts];
    private string[] _countdownTexts;

    /// <summary>Children in drawing order: later ones cover earlier ones, toasts over everything.</summary>
    private void BuildViews()
    {
        // The Canvas must already sit on this GameObject, because nothing here adds one.
        var canvas = GetComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        var texts = Host.Texts;
        BuildBanner(texts);
        BuildNative(texts);
        BuildInterstitial(texts);
        BuildVideo(texts);
        BuildPage();
        BuildExit(texts);
        BuildToasts();
        // One text per whole second from 0 up to VideoSeconds, hence the extra entry: a length of
        // 15 would need 16. Building them now spares Draw a new string at each countdown step.
        _countdownTexts = new string[(int)DesktopHost.VideoSeconds + 1];
        for (int i = 0; i < _countdownTexts.Length; i++) _countdownTexts[i] = i + texts.VideoLeft;
    }

    private void BuildBanner(HostTexts texts)
    {
        var strip = HostUi.Element("Banner", transform);
        strip.anchorMin = Vector2.zero;
        // Anchored to both ends of the bottom edge, the strip takes its parent's full width;
        // sizeDelta adds 0 to that and sets the height of 90.
        strip.anchorMax = new Vector2(1f, 0f);
        strip.pivot = new Vector2(0.5f, 0f);
        strip.anchoredPosition = Vector2.zero;
        strip.sizeDelta = new Vector2(0f, 90f);
        HostUi.Fill(strip, new Color(0.16f, 0.36f, 0.7f, 0.95f));
        var tag = HostUi.Placed("Tag", strip, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(70f, 36f));
        HostUi.Fill(tag, HostUi.AdTag);
        HostUi.Label(HostUi.Stretch("Text", tag), texts.AdLabel, 20, TextAnchor.MiddleCenter, HostUi.Ink);
        var line = HostUi.Stretch("Line", strip);
        // Keeps the line clear of its neighbours: the tag covers 15 to 85 from the left edge, and
        // the close button 18 to 62 from the right.
        line.offsetMin = new Vector2(110f, 0f);
        line.offsetMax = new Vector2(-80f, 0f);
        HostUi.Label(line, texts.BannerLine, 28, TextAnchor.MiddleLeft, Color.white);
        HostUi.Button("Close", strip, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(44f, 44f), "×",
            HostUi.CloseFill, Color.white, Host.CloseBanner);
        _banner = strip.gameObject;
    }

    private void BuildNative(HostTexts texts)
    {
        _native = HostUi.Element("Native", transform);
        // Anchor and pivot share the top-left corner, so anchoredPosition is the ad's own corner,
        // as RefreshNative expects. Size and position stay unset until that method runs.
        _native.anchorMin = new Vector2(0f, 1f);
        _native.anchorMax = new Vector2(0f, 1f);
        _native.pivot = new Vector2(0f, 1f);
        HostUi.Fill(_native, new Color(0.9f, 0.9f, 0.85f, 0.95f));
        var tag = HostUi.Placed("Tag", _native, new Vector2(0f, 1f), new Vector2(34f, -18f), new Vector2(60f, 28f));
        HostUi.Fill(tag, HostUi.AdTag);
        HostUi.Label(HostUi.Stretch("Text", tag), texts.AdLabel, 18, TextAnchor.MiddleCenter, HostUi.Ink);
        HostUi.Label(HostUi.Stretch("Text", _native, 10f), texts.NativeButton, 24, TextAnchor.MiddleCenter, HostUi.Ink);
    }

    private void BuildInterstitial(HostTexts texts)
    {
        var card = HostUi.Modal("Interstitial", transform, new Vector2(640f, 400f), out _interstitial);
        // Title and detail start empty because Refresh fills them from the host. The rows cover 20
        // to 80 and 82 to 118 below the card's top, and the picture starts at 160.
        _interstitialTitle = HostUi.Label(Row(card, -50f, 60f), "", 36, TextAnchor.MiddleCenter, HostUi.Ink);
        _interstitialDetail = HostUi.Label(Row(card, -100f, 36f), "", 24, TextAnchor.MiddleCenter, HostUi.Ink);
        var picture = HostUi.Placed("Picture", card, new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(520f, 200f));
        HostUi.Fill(picture, new Color(0.98f, 0.55f, 0.25f, 1f));
        HostUi.Label(HostUi.Stretch("Text", picture), texts.AdLabel, 64, TextAnchor.MiddleCenter, Color.white);
        // The button's rectangle is kept because Refresh resizes it to Host.InterstitialCloseSize.
        // The caption's font size was fixed from the initial 44 units and does not follow.
        _interstitialClose = (RectTransform)HostUi.Close(card, Host.CloseInterstitial).transform;
    }

    private void BuildVideo(HostTexts texts)
    {
        var screen = HostUi.Stretch("Video", transform);
        // Opaque, unlike the modal dimmers, so the video screen hides the game and the windows
        // built before it.
        HostUi.Fill(screen, new Color(0.05f, 0.05f, 0.08f, 1f));
        _video = screen.gameObject;
        HostUi.Label(Row(screen, -140f, 80f), texts.RewardedVideo, 56, TextAnchor.MiddleCenter, Color.white);
        var tag = HostUi.Placed("Tag", screen, new Vector2(0f, 1f), new Vector2(60f, -40f), new Vector2(80f, 40f));
        HostUi.Fill(tag, HostUi.AdTag);
        HostUi.Label(HostUi.Stretch("Text", tag), texts.AdLabel, 22, TextAnchor.MiddleCenter, HostUi.Ink);
        _videoCountdown = HostUi.Label(Row(screen, -260f, 60f), "", 36, TextAnchor.MiddleCenter, new Color(1f, 0.85f, 0.3f, 1f));
        HostUi.Close(screen, Host.CloseVideo);
    }

    private void BuildPage()
    {
        var card = HostUi.Modal("Page", transform, new Vector2(900f, 480f), out _page);
        _pageTitle = HostUi.Label(Row(card, -50f, 60f), "", 36, TextAnchor.MiddleCenter, HostUi.Ink);
        var body = HostUi.Stretch("Body", card, 50f);
        // Lowers only the top edge to 110, below the title row that ends at 80; the other sides
        // keep the margin of 50.
        body.offsetMax = new Vector2(-50f, -110f);
        _pageBody = HostUi.Label(body, "", 26, TextAnchor.UpperLeft, HostUi.Ink);
        _pageBody.lineSpacing = 1.3f;
        HostUi.Close(card, Host.ClosePage);
    }

    private void BuildExit(HostTexts texts)
    {
        var card = HostUi.Modal("Exit", transform, new Vector2(520f, 300f), out _exit);
        HostUi.Label(Row(card, -50f, 60f), texts.ExitTitle, 34, TextAnchor.MiddleCenter, HostUi.Ink);
        HostUi.Label(Row(card, -120f, 40f), texts.ExitLine, 26, TextAnchor.MiddleCenter, HostUi.Ink);
        var anchor = new Vector2(0.5f, 0f);
        var size = new Vector2(170f, 60f);
        // Centres 110 to either side of the middle with a width of 170 leave a gap of 50 between
        // the two buttons.
        HostUi.Button("Confirm", card, anchor, new Vector2(-110f, 60f), size, texts.Confirm,
            new Color(0.85f, 0.3f, 0.25f, 1f), Color.white, Host.ConfirmExit);
        HostUi.Button("Cancel", card, anchor, new Vector2(110f, 60f), size, texts.Cancel,
            new Color(0.8f, 0.8f, 0.8f, 1f), HostUi.Ink, Host.CancelExit);
    }

    private void BuildToasts()
    {
        // The slots are made once and reused; RefreshToasts switches them on and places them, so
        // the zero position here is temporary.
        for (int i = 0; i < DesktopHost.MaxToasts; i++)
        {
            var slot = HostUi.Placed("Toast", transform, new Vector2(0.5f, 0f), Vector2.zero, new Vector2(620f, 50f));
            _toastBacks[i] = HostUi.Fill(slot, HostUi.Dim);
            // Without this the background would catch clicks meant for the windows or the game
            // beneath; Label already does the same for the text.
            _toastBacks[i].raycastTarget = false;
            _toastTexts[i] = HostUi.Label(HostUi.Stretch("Text", slot), "", 26, TextAnchor.MiddleCenter, Color.white);
            _toastSlots[i] = slot;
        }
    }

    /// <summary>A full-width row hanging from the top of its parent.</summary>
    private static RectTransform Row(RectTransform parent, float y, float height)
    {
        var row = HostUi.Element("Row", parent);
        row.anchorMin = new Vector2(0f, 1f);
        row.anchorMax = new Vector2(1f, 1f);
        row.pivot = new Vector2(0.5f, 0.5f);
        // The pivot is central, so y gives the row's middle: y -50 with height 60 covers 20 to 80
        // below the parent's top. The width of -40 leaves 20 free on each side.
        row.anchoredPosition = new Vector2(0f, y);
        row.sizeDelta = new Vector2(-40f, height);
        return row;
    }
}

/*
 * Copies the host's state into the windows that BuildViews made, so Draw may run only after it.
 * Attach calls Draw once and Update calls it after each Host.Tick. A changed version leads to
 * Refresh, which sets visibility, texts and layout, while the countdown and toast colours are
 * handled on every call.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.host;

public sealed partial class DesktopHostOverlay
{
    /// <summary>Lowest toast's centre, above the banner strip; older toasts stack above it.</summary>
    private const float ToastBaseY = 150f, ToastStep = 58f;

    /// <summary>
    /// Starting values that no normal state matches, so the first Draw refreshes the windows and
    /// writes the countdown.
    /// </summary>
    private int _drawnVersion = int.MinValue;
    private int _drawnCountdown = -1;
    private HostPage _drawnPage;

    /// <summary>Windows and texts change only with the host's version; per frame only the countdown and the toast fade move.</summary>
    private void Draw()
    {
        if (_drawnVersion != Host.Version)
        {
            _drawnVersion = Host.Version;
            Refresh();
        }
        // The clamp keeps the index inside the prepared texts, and the comparison below writes the
        // label only when the whole second changes.
        int countdown = Math.Clamp(Host.VideoCountdown, 0, _countdownTexts.Length - 1);
        if (countdown != _drawnCountdown)
        {
            _drawnCountdown = countdown;
            _videoCountdown.text = _countdownTexts[countdown];
        }
        var toasts = Host.Toasts;
        // Indexes the slot arrays by the host's list, which must therefore hold no more than
        // MaxToasts entries.
        for (int i = 0; i < toasts.Count; i++)
        {
            float alpha = DesktopHost.ToastAlpha(toasts[i]);
            // The background is 0.7 opaque at full alpha and fades in proportion with its text.
            _toastBacks[i].color = new Color(0f, 0f, 0f, 0.7f * alpha);
            _toastTexts[i].color = new Color(1f, 1f, 1f, alpha);
        }
    }

    private void Refresh()
    {
        _banner.SetActive(Host.BannerShown);
        RefreshNative();
        _interstitial.SetActive(Host.InterstitialTitle is not null);
        _interstitialTitle.text = Host.InterstitialTitle;
        _interstitialDetail.text = Host.InterstitialDetail;
        float close = Host.InterstitialCloseSize;
        _interstitialClose.sizeDelta = new Vector2(close, close);
        _video.SetActive(Host.Video == VideoState.Playing);
        var page = Host.Page;
        _page.SetActive(page is not null);
        // Pages are compared by reference, so the lines are joined only for a different page.
        // Closing stores null below, and reopening the same page writes it again.
        if (page is not null && page != _drawnPage)
        {
            _pageTitle.text = page.Title;
            _pageBody.text = string.Join("\n", page.Lines);
        }
        _drawnPage = page;
        _exit.SetActive(Host.ExitDialogOpen);
        RefreshToasts();
    }

    /// <summary>x and y place the native ad's top-left corner in percent of the screen from its top-left; size is percent of the width.</summary>
    private void RefreshNative()
    {
        _native.gameObject.SetActive(Host.NativeShown);
        if (!Host.NativeShown) return;
        var canvas = GetComponent<Canvas>().size;
        // On a 1280x720 canvas, size 30 gives 384 by 153.6; x 10 and y 20 give (128, -144). y is
        // negated because positive values point up from the top anchor.
        float width = canvas.x * Host.NativeSize / 100f;
        _native.sizeDelta = new Vector2(width, width * 0.4f);
        _native.anchoredPosition = new Vector2(canvas.x * Host.NativeX / 100f, -canvas.y * Host.NativeY / 100f);
    }

    private void RefreshToasts()
    {
        var toasts = Host.Toasts;
        for (int i = 0; i < _toastSlots.Length; i++)
        {
            bool used = i < toasts.Count;
            _toastSlots[i].gameObject.SetActive(used);
            if (!used) continue;
            _toastTexts[i].text = toasts[i].Text;
            // The last toast in the list sits lowest: three toasts get 266, 208 and 150.
            _toastSlots[i].anchoredPosition = new Vector2(0f, ToastBaseY + (toasts.Count - 1 - i) * ToastStep);
        }
    }
}

/*
 * Gives every window text and image fades, either once or as an endless pulse. A pulse is a
 * coroutine that tweens up to full, waits, tweens down to FadeLow, waits, and then starts a new
 * copy of itself.
 */
using System.Collections;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Engine.Tweening;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.ui;

public partial class WindowManager
{
    private const float FadeLow = 0.3f;

    /// <summary>Pulses the text's alpha when <paramref name="isLoop"/>, else fades it in and ends the panel's fade loops.</summary>
    public void SetFade(Text text, float time, bool isLoop)
    {
        if (isLoop)
        {
            StartCoroutine(SetFadeLoop(text, time));
            return;
        }
        text.TweenAlpha(1f, time);
        // Stops every coroutine running on this panel, not just the fade loops; in SettlePanel
        // that would include the running count.
        StopAllCoroutines();
    }

    public void SetFade(Image image, float time, bool isLoop)
    {
        if (isLoop)
        {
            StartCoroutine(SetFadeLoop(image, time));
            return;
        }
        image.TweenAlpha(1f, time);
        StopAllCoroutines();
    }

    public IEnumerator SetFadeLoop(Text text, float time)
    {
        text.TweenAlpha(1f, time);
        yield return new WaitForSeconds(time);
        text.TweenAlpha(FadeLow, time);
        yield return new WaitForSeconds(time);
        // One round lasts twice the given time, so 0.5 gives a pulse each second. The successor
        // also belongs to this panel, which lets StopAllCoroutines end the chain at any point.
        StartCoroutine(SetFadeLoop(text, time));
    }

    public IEnumerator SetFadeLoop(Image image, float time)
    {
        image.TweenAlpha(1f, time);
        yield return new WaitForSeconds(time);
        image.TweenAlpha(FadeLow, time);
        yield return new WaitForSeconds(time);
        StartCoroutine(SetFadeLoop(image, time));
    }

    public void StopRoutines() => StopAllCoroutines();
}

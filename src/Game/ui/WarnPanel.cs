using SchoolEscape.Engine.Tweening;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.ui;

/// <summary>
/// Pulses a warning picture. While the switch is on the panel is shown and a pulse starts every second, each
/// pulse taking exactly that second; switching off stops the pulses, clears the picture and hides the panel.
/// </summary>
public partial class WarnPanel : WindowManager
{
    private const float PulseHalf = 0.5f;

    public WarnPanel warnPanel;
    public Image imageWarn;

    protected override void Start()
    {
        base.Start();
        warnPanel = this;
    }

    /// <summary>One pulse: up to half strength, then down to a fifth.</summary>
    public void WarnAni() =>
        imageWarn.PlayAlpha(0.5f, PulseHalf, static image => image.PlayAlpha(0.2f, PulseHalf), imageWarn);

    /// <summary>The switch of the repeating pulse.</summary>
    public void SetWarnPanelAni(bool isOpen)
    {
        CancelInvoke(nameof(WarnAni));
        if (isOpen)
        {
            SetWndState(true);
            InvokeRepeating(nameof(WarnAni), 0f, PulseHalf * 2f);
            return;
        }
        imageWarn.KillTweens();
        imageWarn.color = imageWarn.color.WithAlpha(0f);
        SetWndState(false);
    }
}

using SchoolEscape.Engine.Tweening;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.ui;

/// <summary>Fades the start-of-match line, the task banner and a tip line in and out.</summary>
public partial class TipPanel : WindowManager
{
    private const float FadeIn = 0.8f;
    private const float Hold = 0.5f;
    private const float FadeOut = 0.8f;
    private const float TipFade = 0.5f;

    public TipPanel tipPanel;
    public Text textStartTip;
    public Image imageTask;
    public Text textModel;
    public Text textTask;
    public Text textTip;
    public Image imageTip;

    protected override void Start()
    {
        base.Start();
        tipPanel = this;
    }

    /// <summary>The start line fades in, holds half a second and fades out.</summary>
    public void SetSartTipAni() =>
        textStartTip.TweenAlpha(1f, FadeIn).OnComplete(() => textStartTip.TweenAlpha(0f, FadeOut).SetDelay(Hold));

    /// <summary>The task banner fades in together, holds half a second and fades out together.</summary>
    public void SetTaskAni()
    {
        imageTask.TweenAlpha(1f, FadeIn);
        textModel.TweenAlpha(1f, FadeIn);
        textTask.TweenAlpha(1f, FadeIn).OnComplete(() =>
        {
            imageTask.TweenAlpha(0f, FadeOut).SetDelay(Hold);
            textModel.TweenAlpha(0f, FadeOut).SetDelay(Hold);
            textTask.TweenAlpha(0f, FadeOut).SetDelay(Hold);
        });
    }

    /// <summary>The tip line fades in and stays.</summary>
    public void SetTipAni()
    {
        textTip.TweenAlpha(1f, TipFade);
        imageTip.TweenAlpha(1f, TipFade);
    }
}

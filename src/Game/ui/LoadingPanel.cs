using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.ui;

/// <summary>The bar the resource service shows while a scene loads.</summary>
public class LoadingPanel : WindowManager
{
    public Text textPrg;
    public Image imageProgress;

    private static readonly string[] Percentages = BuildPercentages();

    protected override void OnEnable() => InitPrg();

    public void InitPrg()
    {
        textPrg.text = Percentages[0];
        imageProgress.fillAmount = 0f;
    }

    /// <summary>Shows the progress as a whole percentage, truncated toward zero, and as the bar's fill.</summary>
    public void SetProgress(float prg)
    {
        int percent = (int)(prg * 100f);
        textPrg.text = percent >= 0 && percent < Percentages.Length ? Percentages[percent] : percent + "%";
        imageProgress.fillAmount = prg;
    }

    // The bar moves every frame of a load; the texts are made once.
    private static string[] BuildPercentages()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++) texts[i] = i + "%";
        return texts;
    }
}

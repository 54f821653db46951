using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.ads;

/// <summary>Asks for an interstitial each time its object is shown, once the run's shows reach the ad manager's <see cref="ADManager.startAdtime"/>.</summary>
public sealed class InertEnable : MonoBehaviour
{
    public bool isdelay;

    /// <summary>Shows of all these objects this run.</summary>
    public static int intime
    {
        get => GameEngine.Current.GetService<NativeAdSlot>().InterstitialShows;
        set => GameEngine.Current.GetService<NativeAdSlot>().InterstitialShows = value;
    }

    protected override void OnEnable()
    {
        intime++;
        if (isdelay) Invoke(nameof(Ask), 0.01f);
        else Ask();
    }

    private void Ask()
    {
        Log.Info(gameObject.name + "==onenable" + intime);
        var manager = ADManager._instance;
        if (manager != null && intime >= manager.startAdtime) manager.showInsert();
    }
}

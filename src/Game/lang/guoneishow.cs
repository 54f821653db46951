#pragma warning disable CS8981 // the game's own lower-case name
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.lang;

/// <summary>
/// An object shown only with a Chinese target; with it, the first such object of the run also shows its loading
/// object, and none after it does.
/// </summary>
public sealed class guoneishow : MonoBehaviour, ILanguageListener
{
    public GameObject loading;

    /// <summary>Whether a loading object was already shown this run, across all these objects.</summary>
    public static bool hasshow
    {
        get => GameEngine.Current?.FindService<LanguageSlot>()?.LoadingShown ?? false;
        set => GameEngine.Current.GetService<LanguageSlot>().LoadingShown = value;
    }

    protected override void Start()
    {
        if (LanguageManager.getLanguageType() == LanguageConfig.Chinese)
        {
            gameObject.SetActive(true);
            if (loading != null && !hasshow)
            {
                hasshow = true;
                loading.SetActive(true);
            }
        }
        else
        {
            gameObject.SetActive(false);
            if (loading != null) loading.SetActive(false);
        }
    }

    /// <summary>A switch of language shows or hides the object; the loading object belongs to the start of a run.</summary>
    public void OnLanguageChanged() => gameObject.SetActive(LanguageManager.getLanguageType() == LanguageConfig.Chinese);
}

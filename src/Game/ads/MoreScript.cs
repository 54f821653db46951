using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.ads;

/// <summary>The more-games button, shown only in domestic builds that have the page.</summary>
public sealed class MoreScript : MonoBehaviour
{
    protected override void Start()
    {
        var manager = ADManager._instance;
        if (manager == null || !manager.isGuoNei || !manager.hasMore || manager.isApplication) gameObject.SetActive(false);
    }

    public void clickMore() => ADManager._instance?.more();
}

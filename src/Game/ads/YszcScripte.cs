using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.ads;

/// <summary>The privacy-policy button, shown only in the domestic market.</summary>
public sealed class YszcScripte : MonoBehaviour
{
    protected override void Start()
    {
        var manager = ADManager._instance;
        if (manager == null || !manager.isGuoNei) gameObject.SetActive(false);
    }

    public void clickMore() => ADManager._instance?.yszc();
}

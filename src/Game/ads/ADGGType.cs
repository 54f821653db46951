using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.ads;

/// <summary>Hides an ad-only control when ads are off.</summary>
public sealed class ADGGType : MonoBehaviour
{
    protected override void OnEnable() => Invoke(nameof(HideWhenAdsOff), 0.01f);

    private void HideWhenAdsOff()
    {
        var manager = ADManager._instance;
        if (manager != null && manager.ggtype == 0) gameObject.SetActive(false);
    }
}

/*
 * Sets the banner placeholder half its height above its anchor, so a centred pivot puts its lower
 * edge there.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.ads;

public sealed partial class ADManager
{
    private void SitBannerPlaceholderOnBottomEdge()
    {
        if (banerobj == null || banerobj.transform is not RectTransform rt) return;
        rt.anchoredPosition = new Vector2(rt.anchoredPosition.x, rt.rect.height / 2f);
    }
}

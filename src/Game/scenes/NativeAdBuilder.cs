using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.content.pictures;

namespace SchoolEscape.Game.scenes;

/// <summary>
/// A native-ad area on a screen: the ad picture (hidden until material comes), an "广告" badge, the advertiser's
/// logo in a corner and the button with the ad's text, which reports the click.
/// </summary>
public static class NativeAdBuilder
{
    public const string ButtonPicture = "nativead_btn";
    public const string AdBadge = "广告";

    /// <summary>An area <paramref name="width"/> wide at (x, y), 16:9 like the house ads' pictures.</summary>
    public static Native_Selfad Build(Transform parent, string name, float x, float y, float width, string posid, int adIndex)
    {
        float height = MathF.Round(width * 9f / 16f);
        var area = UiBuilder.Node(name, parent, x, y, width, height);
        var ad = area.gameObject.AddComponent<Native_Selfad>();
        ad.posid = posid;
        ad.adIndex = adIndex;
        ad.btnbgname = ButtonPicture;

        var bg = UiBuilder.Picture("bg", area, 0f, 0f, width, height, PictureLibrary.TipPlate);
        bg.raycastTarget = true;
        ad.bg = bg;
        var badge = UiBuilder.Picture("Badge", bg.transform, 6f, 6f, 44f, 24f, PictureLibrary.TipPlate);
        UiBuilder.Label("Text", badge.transform, 0f, 0f, 44f, 24f, AdBadge, 16, new Color(1f, 0.85f, 0.3f));
        ad.logo = UiBuilder.Picture("logo", bg.transform, width - 42f, 6f, 36f, 36f, null);

        var button = UiBuilder.Button("clickBtn", bg.transform, width - 118f, height - 42f, 112f, 36f, PictureLibrary.SmallButton, null, 0, ad, nameof(Native_Selfad.onAdClick));
        ad.clickBtn = button.gameObject;
        ad.adtext = UiBuilder.Label("Text", button.transform, 4f, 0f, 104f, 36f, "", 18, Color.white);
        bg.gameObject.SetActive(false);
        return ad;
    }
}

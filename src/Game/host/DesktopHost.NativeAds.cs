using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Game.ads;

namespace SchoolEscape.Game.host;

public sealed partial class DesktopHost
{
    /// <summary>The house ads installed with the game, answered in turn: (picture, logo, how the material names the picture).</summary>
    private static readonly (string picture, string logo, string key)[] HouseAds =
    {
        ("housead/kart.png", "housead/kart_logo.png", "img"),
        ("housead/library.png", "housead/library_logo.png", "webp"),
        ("housead/rooftop.png", "housead/rooftop_logo.png", "icon"),
    };

    private int _nextHouseAd;

    /// <summary>Native-ad clicks the game reported.</summary>
    public int NativeClicks { get; private set; }

    /// <summary>
    /// Material for the next house ad: its button text, logo and picture as file addresses. The second names its
    /// picture with the ".short.webp" ending some networks add, the third as an icon with an empty "img".
    /// </summary>
    public string NextHouseAdMaterial()
    {
        var (picture, logo, key) = HouseAds[_nextHouseAd];
        _nextHouseAd = (_nextHouseAd + 1) % HouseAds.Length;
        string pictureUrl = Native_Selfad.InstalledFile(picture);
        string pictureEntries = key switch
        {
            "webp" => "img," + pictureUrl + ".short.webp",
            "icon" => "img,;icon," + pictureUrl,
            _ => "img," + pictureUrl,
        };
        return "clickBnText," + Texts.NativeButton + ";logo," + Native_Selfad.InstalledFile(logo) + ";" + pictureEntries + ";";
    }

    private void AnswerNativeMaterial() => Post("onRetrurnBtnStr", NextHouseAdMaterial());

    private void RecordNativeClick()
    {
        NativeClicks++;
        Log.Info("[host] native ad clicked (" + NativeClicks + ")");
    }
}

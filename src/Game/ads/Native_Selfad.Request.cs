using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.UI;
using SchoolEscape.Engine.Web;

namespace SchoolEscape.Game.ads;

public sealed partial class Native_Selfad
{
    /// <summary>The request step: the button's picture from the installed files, the two areas to the host, the ask for material.</summary>
    public void iv()
    {
        if (this == null || IsDestroyed) return;
        var manager = ADManager._instance;
        // With ads off the host answers nothing, so nothing is fetched for an area that stays hidden.
        bool adsOn = manager != null && manager.ggtype != 0;
        if (adsOn && clickBtn != null && !string.IsNullOrEmpty(btnbgname) && clickBtn.GetComponent<Image>() is { } button)
            ShowInto(button, InstalledFile(btnbgname + ".png"), "native-ad button picture");
        Log.Info(Screen.width + "," + Screen.height);
        if (bg != null && _canvas != null) adstr = NativeAdArea.Of(bg.rectTransform, _canvas, sw, sh);
        if (clickBtn != null && _canvas != null && clickBtn.transform is RectTransform buttonRect)
            btnstr = NativeAdArea.Of(buttonRect, _canvas, sw, sh) + ";" + btnbgname;
        else Log.Info("btnstr=null");
        if (manager != null) manager.showNativeImageId(OnMaterial, posid, adstr, btnstr, adIndex);
    }

    /// <summary>A file installed with the game, as a file address.</summary>
    public static string InstalledFile(string name) => new Uri(Path.Combine(Application.streamingAssetsPath, name)).AbsoluteUri;

    /// <summary>Fetches a picture into an image; whichever fetch finishes last sets the picture.</summary>
    private static void ShowInto(Image image, string url, string what) =>
        WebPicture.Load(url, what, sprite =>
        {
            if (image != null && !image.IsDestroyed) image.sprite = sprite;
        });
}

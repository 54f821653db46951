using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Engine.Web;

/// <summary>A picture fetched by address and decoded, as a sprite of the whole texture with its pivot in the centre.</summary>
public static class WebPicture
{
    /// <summary>
    /// Fetches and decodes the picture, then hands it to <paramref name="loaded"/> on the main thread in a later
    /// frame. A fetch that fails or bytes that are not a picture log one warning naming <paramref name="what"/>,
    /// and <paramref name="loaded"/> is never called.
    /// </summary>
    public static WebRequest Load(string url, string what, Action<Sprite> loaded)
    {
        var request = WebRequest.Get(url);
        request.completed += done =>
        {
            if (done.result != WebResult.Success)
            {
                Log.Warning("The " + what + " at " + Shorten(url) + " could not be fetched: " + done.error + ".");
                return;
            }
            var texture = ImageConversion.LoadImage(done.data, what + " at " + Shorten(url));
            if (texture != null) loaded(Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f)));
        };
        return request;
    }

    private static string Shorten(string url) => url == null ? "(none)" : url.Length <= 120 ? url : url[..120] + "…";
}

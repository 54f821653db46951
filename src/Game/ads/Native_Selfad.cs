using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.ads;

/// <summary>
/// A native ad drawn by the game: each time it is shown it tells the host where its area and button are, and
/// shows the material the host answers with (a button text, a logo and a picture, fetched by address). Only the
/// latest ad to receive material stays visible; a click is reported to the host.
/// </summary>
public sealed partial class Native_Selfad : MonoBehaviour
{
    public Text adtext;
    public Image logo;
    public Image bg;
    public GameObject clickBtn;
    public string posid = "0";
    public int adIndex;
    public string btnbgname;
    public float sw;
    public float sh;
    public string adstr;
    public string btnstr;

    private Canvas _canvas;

    /// <summary>Every native-ad component seen so far, by its object; entries are never removed.</summary>
    public static Dictionary<GameObject, Native_Selfad> allAd => GameEngine.Current.GetService<NativeAdSlot>().AllAd;

    protected override void OnEnable()
    {
        _canvas = RootCanvas();
        if (_canvas != null && _canvas.rectTransform is { } canvasRect)
        {
            sw = canvasRect.rect.width;
            sh = canvasRect.rect.height;
        }
        Log.Info(sw + ":" + sh);
        allAd.TryAdd(gameObject, this);
        if (bg != null) bg.gameObject.SetActive(false);
        var manager = ADManager._instance;
        if (manager != null) manager.setTimeOut(iv, RequestDelay);
        else Invoke(nameof(iv), RequestDelay);
    }

    /// <summary>Asks for material again.</summary>
    public void flushAd() => iv();

    /// <summary>The ad's button was clicked: the host records it, and the ad goes away.</summary>
    public void onAdClick()
    {
        ADManager._instance?.nativeImageBtnClicked();
        if (bg != null) bg.gameObject.SetActive(false);
    }

    private const float RequestDelay = 0.01f;

    private Canvas RootCanvas()
    {
        var root = transform.root;
        var canvas = root.GetComponentInChildren<Canvas>(true);
        return canvas != null ? canvas.rootCanvas : null;
    }
}

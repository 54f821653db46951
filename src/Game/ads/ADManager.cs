using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.ads;

/// <summary>
/// The one place the game asks for ads and host services. Requests end in static calls on the host bridge class;
/// answers arrive as host messages to this object, which must stay named "ADManager".
/// </summary>
public sealed partial class ADManager : MonoBehaviour
{
    public Dictionary<Action, float> times = new();
    public string calssl = "com.game.common.HostMainActivity";
    public bool hasMore = true;
    public bool isApplication;
    public bool hasInsert_Seconds = true;
    public int ggtype;
    public int startAdtime = 3;
    public gnhw Locale_area = gnhw.CN;
    public bool isGuoNei;
    public screenO screenOrientation;

    /// <summary>The single instance of this engine's run: set when it wakes, let go when it is destroyed.</summary>
    public static ADManager _instance
    {
        get => GameEngine.Current?.Instance<ADManager>();
        private set => GameEngine.Current?.SetInstance(value);
    }

    public Action action;
    public Action falsecb;
    public float insertTimeCount;
    public int insertTimeLimit;
    public GameObject logoimg;
    public float bannertimejg = 15f;
    public float bjgcount;
    public float inserttime = 60f;
    public float insertcount;
    public GameObject insertobj;
    public GameObject banerobj;
    public GameObject videoobj;
    public GameObject entergameCenter;
    public GameObject native;
    public GameObject nativeImg;
    public GameObject fullScreenVideo;
    public float insertDelay;
    public float insertDelaySetTime;
    public bool canShowInsert;
    public int InsertIndex;
    public Action evgcsuccb;
    public Action<string> snircb;
    public Action baneradcallback;
    public ADCallback adcallback;
    public int ADIndex;
    public Action exitcb;

    /// <summary>The answers the host interface names: the only methods the host's messages reach on this object.</summary>
    public static readonly string[] HostMessages =
    {
        nameof(onVideoShow), nameof(onVideoComplete), nameof(onVideoFailed), nameof(onVideoClose),
        nameof(onBannerClose), nameof(onRetrurnBtnStr), nameof(enterQuarnGameCenterSucccess), nameof(hostExitGame),
    };
}

/*
 * Drives the ad manager from the engine's callbacks. Awake settles which instance survives and
 * sets isGuoNei and ggtype, which Start and Update then read. Start picks the interstitial limit,
 * finds the placeholder objects and asks for the first banner. Update then adds unscaled frame
 * time to separate counters for banners, armed interstitials and periodic ones, and last runs the
 * callbacks due in times.
 */
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Game.ads;

public sealed partial class ADManager
{
    /// <summary>Float timers summed from frame times fall a hair short of round targets; this lets them land on time.</summary>
    private const float TimerSlack = 1e-4f;

    /// <summary>
    /// Reused snapshot of the keys of times, so callbacks can add or remove timeouts while the pass
    /// is running.
    /// </summary>
    private readonly List<Action> _timeKeys = new();

    protected override void Awake()
    {
        if (_instance == null)
        {
            _instance = this;
            DontDestroyOnLoad(gameObject);
        }
        else
        {
            Destroy(gameObject);
            return;
        }
        GameEngine.Current.Messages.AcceptHostMessages(gameObject.name, HostMessages);
        // Any area but EN counts as domestic, so Locale_area has to be set before Awake runs.
        isGuoNei = Locale_area != gnhw.EN;
        ggtype = getGGType();
    }

    protected override void OnDestroy() => GameEngine.Current?.ClearInstance(this);

    protected override void Start()
    {
        // Any other ggtype, 0 included, leaves insertTimeLimit as it was.
        switch (ggtype)
        {
            case 1: insertTimeLimit = 60; break;
            case 2: insertTimeLimit = 20; break;
            case 3: insertTimeLimit = 1; break;
        }
        FindPlaceholders();
        if (!isApplication)
        {
            if (isGuoNei)
            {
                if (logoimg != null) logoimg.SetActive(true);
                Invoke(nameof(logo), 2.5f);
            }
            else if (logoimg != null) logoimg.SetActive(false);
        }
        showBanner();
    }

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (insertTimeCount > 0f) insertTimeCount -= dt;

        bjgcount += dt;
        if (bjgcount + TimerSlack >= bannertimejg)
        {
            // Restarts from zero, so time past the interval is not carried over.
            bjgcount = 0f;
            showBanner();
        }

        // Counts even while nothing is armed; a full wait needs insertDelay zeroed when
        // canShowInsert is set.
        insertDelay += dt;
        if (insertDelay + TimerSlack >= insertDelaySetTime && canShowInsert)
        {
            insertDelay = 0f;
            canShowInsert = false;
            if (hasMore) showInsert();
            else
            {
                showInsertIdIndex(InsertIndex);
                // Cycles 0, 1, 2, 0 across successive interstitials.
                InsertIndex = (InsertIndex + 1) % 3;
            }
        }

        if (!isGuoNei && hasInsert_Seconds)
        {
            insertcount += dt;
            if (insertcount + TimerSlack >= inserttime)
            {
                insertcount = 0f;
                showInsert();
            }
        }

        RunDueTimeouts(dt);
    }

    private void RunDueTimeouts(float dt)
    {
        if (times.Count == 0) return;
        _timeKeys.Clear();
        foreach (var key in times.Keys) _timeKeys.Add(key);
        for (int i = 0; i < _timeKeys.Count; i++)
        {
            var key = _timeKeys[i];
            // An earlier callback in this pass may have cancelled this one.
            if (!times.TryGetValue(key, out float left)) continue;
            left -= dt;
            // With 0.01 left and a 0.016 frame, left becomes -0.006 and the callback runs this
            // frame.
            if (left > 0f)
            {
                times[key] = left;
                continue;
            }
            // Removed before it runs, so a callback that schedules itself again keeps its new entry.
            times.Remove(key);
            key();
        }
        // Drops the delegates so the list does not keep their targets alive.
        _timeKeys.Clear();
    }

    private void FindPlaceholders()
    {
        var canvas = transform.Find("Canvas_AD");
        if (canvas == null) return;
        logoimg = canvas.Find("Image")?.gameObject;
        var test = canvas.Find("ADTest");
        // Without ADTest the placeholder fields keep their values and the banner is not
        // positioned.
        if (test == null) return;
        native = test.Find("native")?.gameObject;
        nativeImg = test.Find("nativeImg")?.gameObject;
        insertobj = test.Find("InsertTest")?.gameObject;
        banerobj = test.Find("bannerTest")?.gameObject;
        videoobj = test.Find("videoTest")?.gameObject;
        fullScreenVideo = test.Find("InsertVideo")?.gameObject;
        entergameCenter = test.Find("gameCenterDialog")?.gameObject;
        SitBannerPlaceholderOnBottomEdge();
    }
}

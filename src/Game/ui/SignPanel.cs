using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

/// <summary>
/// The seven-day sign-in calendar: one gift a calendar day, in order; days 1 to 6 give 200 coins, day 7 gives
/// character 5. The calendar does not start over.
/// </summary>
public partial class SignPanel : WindowManager
{
    public const string SignKey = "SignData";
    public const int DailyCoins = 200;
    public const int GiftCount = 7;
    public const int LastCoinDay = 6;
    public const int GiftCharacter = 5;
    public const string AlreadySignedTip = "今天已经签到过了，明天再来吧";

    public SignPanel signPanel;
    /// <summary>The gift buttons of days 1 to 7: child 0 the due highlight, child 3 the taken mark, child 5 the wait note.</summary>
    public Transform[] gifts = new Transform[GiftCount];
    /// <summary>The number of the gift due next, 1 to 7; 8 once all are taken.</summary>
    public int day;
    public DateTime lastDay;
    public DateTime today;

    protected override void OnEnable()
    {
        day = GameManager.Instance.playerData.day;
        lastDay = GetSignData();
        today = DeviceCalendar.Current.Today;
        SetGiftArrayActive();
    }

    protected override void Start()
    {
        base.Start();
        signPanel = this;
    }

    public DateTime GetSignData() => DayStamp.Read(SignKey);

    public bool DetectTime() => DayStamp.MayTake(lastDay, today, day == 1);

    /// <summary>A gift button was tapped: the due gift is taken if today allows it.</summary>
    public void SignInCurrentGitf(Transform gift)
    {
        Log.Info("SignInCurrentGitf");
        // The panel may have stayed open past midnight.
        today = DeviceCalendar.Current.Today;
        if (!DetectTime())
        {
            GameManager.Instance.ShowMissonTips(LanguageManager.getLanguageText(AlreadySignedTip));
            PlayClick();
            return;
        }
        if (Array.IndexOf(gifts, gift) >= 0) SetPreviousGift(gift);
        GetGift();
        var data = GameManager.Instance.playerData;
        day++;
        data.day++;
        DayStamp.Write(SignKey, today);
        lastDay = today;
        data.SaveData();
        SetGiftArrayActive();
        PlayClick();
    }

    /// <summary>Credits the gift of <see cref="day"/>: coins on days 1 to 6, character 5 on day 7.</summary>
    public void GetGift()
    {
        if (day <= LastCoinDay) GameManager.Instance.playerData.money += DailyCoins;
        else if (day == GiftCount)
        {
            Log.Info("获得新人物");
            EventListener.Dispatch(PathData.EventGetCharacter, GiftCharacter);
        }
        SoundManager.instance.PlayEffect(SoundName.signClick, SoundManager.EffectVolume);
    }

    public void CloseSignPanel()
    {
        SetWndState(false);
        PlayClick();
    }
}

using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Game.core;

namespace SchoolEscape.Game.ads;

/// <summary>
/// The once-a-day game-centre reward button. Only the day of the month is remembered, so a reward on the 5th also
/// hides the button on the 5th of any later month.
/// </summary>
public sealed class QuarnScript : MonoBehaviour
{
    public const string DayKey = "quarn_gamecenter_day";

    public GameObject gamecenterLayer;
    public GameObject btn1;
    public GameObject btn2;

    protected override void Start()
    {
        if (btn1 != null) btn1.SetActive(DeviceCalendar.Current.Today.Day != PlayerPrefs.GetInt(DayKey, 0));
    }

    public void clickbtn()
    {
        if (gamecenterLayer != null) gamecenterLayer.SetActive(true);
    }

    public void open() => ADManager._instance?.enterQuarnGameCenter(OnEntered);

    private void OnEntered()
    {
        if (btn1 != null) btn1.SetActive(false);
        if (btn2 != null) btn2.SetActive(false);
        ADManager._instance?.androidToast("恭喜获得奖励");
        PlayerPrefs.SetInt(DayKey, DeviceCalendar.Current.Today.Day);
    }
}

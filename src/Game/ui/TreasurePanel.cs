using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.ui;

/// <summary>
/// The two treasure chests: the ordinary one, free while the save still has its one free opening, and the super
/// one, opened by watching a rewarded video as often as the user likes. The award panel draws and credits the gifts.
/// </summary>
public class TreasurePanel : WindowManager
{
    public const string CountKey = "CountData";
    public const float SuperInsertDelay = 1.5f;
    public const int SuperInsertNumber = 12;

    public TreasurePanel treasurePanel;
    public AwardPanel awardPanel;
    /// <summary>Shown over the ordinary chest once its free opening is used.</summary>
    public GameObject ordinaryBoxLock;
    /// <summary>The ordinary chest's button; it stops taking taps while the lock is shown.</summary>
    public Button ordinaryBox;
    public bool lockOpen;
    /// <summary>Copy of the save's free openings.</summary>
    public int count;
    public DateTime lastDay;
    public DateTime today;

    protected override void OnEnable()
    {
        count = GameManager.Instance.playerData.maxcount;
        ShowLock(count == 0);
        lastDay = GetCountData();
        today = DeviceCalendar.Current.Today;
    }

    protected override void Start()
    {
        Init();
        treasurePanel = this;
    }

    public DateTime GetCountData() => DayStamp.Read(CountKey);

    public bool DetectTime() => DayStamp.MayTake(lastDay, today, count == 1);

    public void OpenOrdinaryBox()
    {
        PlayClick();
        today = DeviceCalendar.Current.Today;
        if (!DetectTime() || count == 0) return;
        var data = GameManager.Instance.playerData;
        count--;
        data.maxcount--;
        DayStamp.Write(CountKey, today);
        lastDay = today;
        data.SaveData();
        EarnOrdinaryRewards();
        ShowLock(true);
    }

    public void OpenSuperBox()
    {
        PlayClick();
        ADManager._instance.showVideo(OnSuperVideoWatched, null);
    }

    public void EarnOrdinaryRewards()
    {
        if (!HandToAwardPanel()) return;
        awardPanel.GetOrdinaryBox();
        SoundManager.instance.PlayEffect(SoundName.UnpackItems, SoundManager.EffectVolume);
    }

    public void EarnSuperRewards()
    {
        if (HandToAwardPanel()) awardPanel.GetSuperBox();
    }

    public void CloseTreasurePanel()
    {
        SetWndState(false);
        PlayClick();
    }

    private void OnSuperVideoWatched()
    {
        EarnSuperRewards();
        ADManager._instance.showInsertDelay(SuperInsertDelay, SuperInsertNumber);
    }

    /// <summary>Shows the award panel unless a chest is being handed to it this very moment.</summary>
    private bool HandToAwardPanel()
    {
        if (lockOpen) return false;
        lockOpen = true;
        awardPanel.SetWndState(true);
        lockOpen = false;
        return true;
    }

    private void ShowLock(bool locked)
    {
        ordinaryBoxLock.SetActive(locked);
        if (ordinaryBox != null) ordinaryBox.interactable = !locked;
    }
}

/*
 * Forwards button clicks to the ad manager and shows a stored reward count. The manager is looked
 * up at each click, and with none the click does nothing. A rewarded video receives AddReward as
 * its callback, which raises the count in PlayerPrefs and then redraws the label from there, so
 * the stored number is the one that counts and the text merely mirrors it.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Storage;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.ads;

/// <summary>A test panel whose buttons drive every host call; its rewarded video counts rewards under "gooditme".</summary>
public sealed class Demo : MonoBehaviour
{
    public const string RewardKey = "gooditme";

    /// <summary>
    /// May be left unset, like the menu and the native image: the code that touches these three
    /// tests for null first.
    /// </summary>
    public Text goodnum;
    public Text btnName;
    public GameObject menu;
    public GameObject nativeImg;

    private static ADManager Ads => ADManager._instance;

    protected override void Awake() => ShowRewards();

    protected override void Start()
    {
        // Both delays count from Start, so the menu is hidden from second 2 to second 4.
        Invoke(nameof(HideMenu), 2f);
        Invoke(nameof(ShowMenu), 4f);
    }

    public void showInsert() => Ads?.showInsertIdIndex(1);
    public void showInsertid(string id) => Ads?.showInsertId(id);
    public void showInsertVideo() => Ads?.showFullScreenVideo();
    public void showVideo() => Ads?.showVideo(AddReward, null);

    public void showNativeImg()
    {
        if (nativeImg != null) nativeImg.SetActive(true);
    }

    public void nativeImageBtnClicked() => Ads?.nativeImageBtnClicked();
    public void onEvent() => Ads?.onEvent("enterGame");
    public void showBanner() => Ads?.showBanner(LogBannerClosed);
    public void hideBanner() => Ads?.hideBanner();
    public void hidNative() => Ads?.hideNative();
    public void showNative() => Ads?.showNative(30, 10, 40);
    public void slts() => Ads?.showslts(16, null);
    public void more() => Ads?.more();
    public void yszc() => Ads?.yszc();
    public void exitgame() => Ads?.exitGame();
    public void enterGameCenter() => Ads?.enterQuarnGameCenter(LogGameCentreEntered);
    public void showInsertSize() => Ads?.showInsertCloseSize(50);

    private void AddReward()
    {
        // A missing key reads as 0, so the first reward stores 1. The write must come before
        // ShowRewards, which reads the key again.
        PlayerPrefs.SetInt(RewardKey, PlayerPrefs.GetInt(RewardKey, 0) + 1);
        ShowRewards();
    }

    private void ShowRewards()
    {
        if (goodnum != null) goodnum.text = PlayerPrefs.GetInt(RewardKey, 0).ToString();
    }

    private void HideMenu()
    {
        if (menu != null) menu.SetActive(false);
    }

    private void ShowMenu()
    {
        if (menu != null) menu.SetActive(true);
    }

    private static void LogBannerClosed() => Log.Info("banner closed");

    private static void LogGameCentreEntered() => Log.Info("game centre entered");
}

/*
 * Holds the host's wording as two ready-made sets, one per language, with the same fields filled
 * in each. The overlay takes its set from Host.Texts and copies the fixed labels while building
 * its windows, so a later change to a field does not reach labels already made.
 */
namespace SchoolEscape.Game.host;

/// <summary>What the desktop host writes on screen, in the area's language.</summary>
public sealed class HostTexts
{
    /// <summary>
    /// A field left out of an initializer stays null without a compile error, so a new text has to
    /// be added to both sets.
    /// </summary>
    public static readonly HostTexts Chinese = new()
    {
        AdLabel = "广告",
        BannerLine = "横幅广告 · 桌面试玩版",
        Interstitial = "插屏广告",
        FullScreenVideo = "全屏视频广告",
        Placement = "广告位 ",
        RewardedVideo = "激励视频",
        VideoLeft = "秒后可获得奖励",
        PrivacyTitle = "隐私政策",
        PrivacyLines = new[]
        {
            "本游戏为单机游戏，不收集任何个人信息。",
            "游戏进度只保存在本机的数据目录中。",
            "广告均为本地模拟，不会联网。",
        },
        MoreTitle = "更多游戏",
        MoreLines = new[] { "更多精彩游戏敬请期待！", "感谢您的支持。" },
        AgeTitle = "适龄提示",
        AgeLine = "本游戏适合{0}岁以上的用户。",
        ExitTitle = "退出游戏",
        ExitLine = "确定要退出游戏吗？",
        Confirm = "确定",
        Cancel = "取消",
        NativeButton = "点击查看",
    };

    /// <summary>
    /// The reference is read-only but the fields are not: whoever changes one changes it for all
    /// users of this shared set.
    /// </summary>
    public static readonly HostTexts English = new()
    {
        AdLabel = "Ad",
        BannerLine = "Banner ad · desktop edition",
        Interstitial = "Interstitial ad",
        FullScreenVideo = "Full-screen video ad",
        Placement = "Placement ",
        RewardedVideo = "Rewarded video",
        VideoLeft = " s left to earn the reward",
        PrivacyTitle = "Privacy Policy",
        PrivacyLines = new[]
        {
            "This is an offline game; it collects no personal data.",
            "Your progress is stored only in this computer's data folder.",
            "Ads are simulated locally and never go online.",
        },
        MoreTitle = "More Games",
        MoreLines = new[] { "More games are coming soon!", "Thank you for playing." },
        AgeTitle = "Age Rating",
        AgeLine = "This game is suitable for players aged {0} and over.",
        ExitTitle = "Exit Game",
        ExitLine = "Do you really want to quit?",
        Confirm = "OK",
        Cancel = "Cancel",
        NativeButton = "Learn more",
    };

    public string AdLabel;
    public string BannerLine;
    public string Interstitial;
    public string FullScreenVideo;
    public string Placement;
    public string RewardedVideo;
    /// <summary>
    /// Follows the number directly, so any space belongs to the text: English starts with one,
    /// giving "5 s left to earn the reward", and Chinese has none.
    /// </summary>
    public string VideoLeft;
    public string PrivacyTitle;
    public string[] PrivacyLines;
    public string MoreTitle;
    public string[] MoreLines;
    public string AgeTitle;
    /// <summary>
    /// A format string: {0} takes the age, and a translation must keep it.
    /// </summary>
    public string AgeLine;
    public string ExitTitle;
    public string ExitLine;
    public string Confirm;
    public string Cancel;
    public string NativeButton;
}

using SchoolEscape.Game.lang;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.survivor;

/// <summary>What an action key says when it cannot act now.</summary>
public static class ActionTips
{
    public const string NothingToDecode = "附近没有密码机或倒地的队友";
    public const string NoPropAtHand = "附近没有可以伪装的道具";
    public const string NothingInView = "视野中没有可以复制的物体";
    public const string NothingCopied = "还没有复制物体";
    public const string OnlyWhenDown = "倒地后才能求救和挣扎";
    public const string StruggleHolds = "视频播放中，倒地倒计时已暂停";
    public const string EmptySlot = "这一格没有道具";

    /// <summary>Why the struggle key cannot act: not down, or a struggle video already plays.</summary>
    public static string StruggleNow()
    {
        var character = CharacterManager.Instance;
        return character != null && character.isStruggling ? StruggleHolds : OnlyWhenDown;
    }

    public static void Show(string why)
    {
        if (GameManager.Instance != null) GameManager.Instance.ShowMissonTips(LanguageManager.getLanguageText(why));
    }
}

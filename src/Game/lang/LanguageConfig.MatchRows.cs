namespace SchoolEscape.Game.lang;

public static partial class LanguageConfig
{
    /// <summary>The match: controls, HUD, dialogs, tips. A tip joined to a name starts its English with a space.</summary>
    private static string[][] MatchRows => new[]
    {
        new[] { "1.0", "攻击", "Attack" },
        new[] { "1.0", "破译", "Decode" },
        new[] { "1.0", "治疗", "Heal" },
        new[] { "1.0", "变身", "Transform" },
        new[] { "1.0", "伪装", "Disguise" },
        new[] { "1.0", "复制", "Copy" },
        new[] { "1.0", "还原", "Undo" },
        new[] { "1.0", "求救", "Help" },
        new[] { "1.0", "挣扎", "Struggle" },
        new[] { "1.0", "跳", "Jump" },
        new[] { "1.0", "冲刺", "Sprint" },
        new[] { "1.0", "破译中", "Decoding" },
        new[] { "1.0", "治疗中", "Healing" },
        new[] { "1.0", "倒地了！快点击挣扎按钮", "You are down! Press Struggle, quick!" },
        new[] { "1.0", "游戏开始", "Game Start" },
        new[] { "1.0", "破译密码机，逃出学校大门", "Decode the cipher machines, escape through the school gate" },
        new[] { "1.0", "继续游戏", "Resume" },
        new[] { "1.0", "返回主页", "Main Menu" },
        new[] { "1.0", "猎人已经来到学校……", "The hunter has come to the school…" },
        new[] { "1.0", "破译密码机（<color=#0EFF00>", "Decode machines (<color=#0EFF00>" },
        new[] { "1.0", "</color> / 3）", "</color> / 3)" },
        new[] { "1.0", "阻止玩家破译（<color=#0EFF00>", "Stop the decoders (<color=#0EFF00>" },
        new[] { "1.0", "</color> /4）", "</color> / 4)" },
        new[] { "1.0", "逃出学校大门", "Escape through the school gate" },
        new[] { "1.0", "我", "Me" },
        new[] { "1.0", "做好准备", "Get ready" },
        new[] { "1.0", "你成功破译一台密码机+100", "You decoded a cipher machine +100" },
        new[] { "1.0", "已成功破译三台密码机+100,学校大门已打开", "Three machines decoded +100, the school gate is open" },
        new[] { "1.0", "玩家已将密码机全部破译", "The survivors have decoded every machine" },
        new[] { "1.0", "玩家破译一台密码机，快去阻止", "A survivor decoded a machine, go and stop them" },
        new[] { "1.0", "你已成功阻止一位玩家破译+100", "You stopped a survivor +100" },
        new[] { "1.0", "已成功阻止所有玩家破译+100,游戏胜利", "You stopped every survivor +100, victory" },
        new[] { "1.0", "点击挣扎按钮挣脱逃生", "Press Struggle to break free" },
        new[] { "1.0", "有玩家倒地，请其他玩家速去救援！", "A player is down, everyone to the rescue!" },
        new[] { "1.0", "已复活!!!", " is back on their feet!!!" },
        new[] { "1.0", "正在维修机器！！！", " is decoding a machine!!!" },
        new[] { "1.0", "已倒地!", " is down!" },
        new[] { "1.0", "已阵亡!", " is out!" },
    };
}

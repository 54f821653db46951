namespace SchoolEscape.Game.lang;

public static partial class LanguageConfig
{
    /// <summary>The sign-in calendar, the chests, the character store and the item store.</summary>
    private static string[][] StoreRows => new[]
    {
        new[] { "1.0", "第1天", "Day 1" },
        new[] { "1.0", "第2天", "Day 2" },
        new[] { "1.0", "第3天", "Day 3" },
        new[] { "1.0", "第4天", "Day 4" },
        new[] { "1.0", "第5天", "Day 5" },
        new[] { "1.0", "第6天", "Day 6" },
        new[] { "1.0", "第7天", "Day 7" },
        new[] { "1.0", "金币*200", "Coins*200" },
        new[] { "1.0", "新角色\n欺诈者", "New character\nImpostor" },
        new[] { "1.0", "已领取", "Taken" },
        new[] { "1.0", "明日可领", "Tomorrow" },
        new[] { "1.0", "今天已经签到过了，明天再来吧", "You have signed in today; come back tomorrow" },
        new[] { "1.0", "普通宝箱", "Ordinary Chest" },
        new[] { "1.0", "超级宝箱", "Super Chest" },
        new[] { "1.0", "每个存档免费开启一次", "Opens once for free" },
        new[] { "1.0", "观看视频开启，次数不限", "Opens for each video you watch" },
        new[] { "1.0", "免费开启", "Open Free" },
        new[] { "1.0", "看视频开启", "Watch to Open" },
        new[] { "1.0", "免费次数已用完", "Free opening used" },
        new[] { "1.0", "角色碎片", "Fragments" },
        new[] { "1.0", "碎片解锁", "Unlock" },
        new[] { "1.0", "看视频解锁", "Watch to Unlock" },
        new[] { "1.0", "使用", "Use" },
        new[] { "1.0", "使用中", "In Use" },
        new[] { "1.0", "购买", "Buy" },
        new[] { "1.0", "拥有：", "Owned: " },
        new[] { "1.0", "金币不足!!!", "Not enough coins!!!" },
        new[] { "1.0", "特价250金币购买，或看视频免费获得", "Buy it for 250 coins, or watch a video for it" },
        new[] { "1.0", "250金币购买", "Buy for 250" },
        new[] { "1.0", "看视频获得", "Watch a Video" },
    };
}

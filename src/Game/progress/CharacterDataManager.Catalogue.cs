namespace SchoolEscape.Game.progress;

public partial class CharacterDataManager
{
    /// <summary>The catalogue keyed by character index: 0 to 3 survivors, 4 to 6 hunters.</summary>
    public Dictionary<int, CharacterData> InitCharacterData() => new()
    {
        [0] = new CharacterData(0, "nv1", "PeekIcon/xzjs_juesetx_2", "PeekIcon/yxcz_tx_2", "迪西",
            "迪西在学校里最让老师头疼的那一个，但她惊人的想象力和行动力总是会让事情带来意想不到的变化", true, false),
        [1] = new CharacterData(1, "nv2", "PeekIcon/xzjs_juesetx_5", "PeekIcon/yxcz_tx_5", "小丽",
            "小丽是学校里的学生会长，她把工作上的事情打理的井井有条。作为学校的女神，有着许多追求者", true, false),
        [2] = new CharacterData(2, "nv3", "PeekIcon/xzjs_juesetx_1", "PeekIcon/yxcz_tx_1", "崔西",
            "崔西有一个宇航员的父亲，她的梦想就是成为一个宇航员。她从不摘下头上那顶颇为夸张的帽子，她将那顶帽子作为她梦想的见证", true, false),
        [3] = new CharacterData(3, "nan1", "PeekIcon/xzjs_juesetx_6", "PeekIcon/yxcz_tx_6", "斯蒂文",
            "斯蒂文出生在一个富裕人家，从小接受各种总裁教育，尽管年轻还小，还已经有不输大人的胆量和决断", true, true),
        [4] = new CharacterData(4, "tuzi", "PeekIcon/xzjs_juesetx_7", "PeekIcon/yxcz_tx_7", "疯狂兔",
            "疯狂兔本来是游乐园的一个皮套演员，随着经济不景气，游乐场被迫关门。之后几年时间里，有人看到一个发出怪异嚎叫的皮套兔人在游乐园里徘徊", false, false),
        [5] = new CharacterData(5, "wuliannan", "PeekIcon/xzjs_juesetx_4", "PeekIcon/yxcz_tx_4", "欺诈者",
            "欺诈者没有五官，他们喜欢伪装成人类来迷惑迷路的旅人，而被带走的人就再也没有回来过", false, false),
        [6] = new CharacterData(6, "xixuegui", "PeekIcon/xzjs_juesetx_3", "PeekIcon/yxcz_tx_3", "吸血鬼",
            "吸血鬼从转化的那时候开始，样貌就会一直不变。尽管看起来年轻，但他已经有数百年的岁数", false, false),
    };
}

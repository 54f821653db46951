namespace SchoolEscape.Game.lang;

public static partial class LanguageConfig
{
    /// <summary>The how-to-play cards, the difficulty, the settlement's reasons and the action keys' tips.</summary>
    private static string[][] GuideRows => new[]
    {
        new[] { "1.0", "玩法说明", "How to play" },
        new[] { "1.0", "玩法", "Guide" },
        new[] { "1.0", "另一方", "Other side" },
        new[] { "1.0", "知道了", "Got it" },
        new[] { "1.0", "难度", "Difficulty" },
        new[] { "1.0", "打开", "Open" },
        new[] { "1.0", "目标：和三名队友破译三台密码机，大门打开后从大门逃出", "Goal: decode three machines with your three teammates, then escape through the open gate" },
        new[] { "1.0", "被击中三次会倒地：10秒内点“挣扎”（看一段视频）起身", "Three hits and you are down: press Struggle (a video) within 10 s to get up" },
        new[] { "1.0", "移动 WASD / 左摇杆　视角 拖动鼠标 / 右摇杆　跳 空格 / A", "Move WASD / left stick   Look drag the mouse / right stick   Jump Space / A" },
        new[] { "1.0", "冲刺 Shift / 扳机　破译、治疗 E / X　变身 Q / Y", "Sprint Shift / trigger   Decode, heal E / X   Transform Q / Y" },
        new[] { "1.0", "伪装成身边道具 G / LB　复制 C　还原 R　道具 1-3", "Become the prop at hand G / LB   Copy C   Undo R   Items 1-3" },
        new[] { "1.0", "求救 H　挣扎 V　设置 Esc / 开始键", "Call for help H   Struggle V   Settings Esc / Start" },
        new[] { "1.0", "左上：任务与队友；红标=受击，倒地标，蓝标=正在破译", "Top left: task and team; red mark = hit, down mark, blue mark = decoding" },
        new[] { "1.0", "顶部：剩余时间和已破译的密码机；按钮上的小字是按键", "Top: time left and decoded machines; the small letters on buttons are their keys" },
        new[] { "1.0", "目标：九分钟内阻止全部四名幸存者，别让她们破译三台密码机", "Goal: stop all four survivors within nine minutes, before they decode three machines" },
        new[] { "1.0", "每名幸存者被击中四次倒地；每次挥击后要等一会儿", "Each survivor goes down at the fourth hit; every swing needs a moment to recover" },
        new[] { "1.0", "移动 WASD / 左摇杆　视角 拖动鼠标 / 右摇杆", "Move WASD / left stick   Look drag the mouse / right stick" },
        new[] { "1.0", "攻击 J / 左键 / B　冲刺 Shift / 扳机　设置 Esc / 开始键", "Swing J / left click / B   Sprint Shift / trigger   Settings Esc / Start" },
        new[] { "1.0", "攻击键外圈和屏幕中心的圆圈亮起：幸存者在攻击范围内", "Ring on the swing button and circle at the centre lit: a survivor is within reach" },
        new[] { "1.0", "屏幕边缘的密码机标记：有人在破译，箭头指向那台机器", "Machine mark at the screen's edge: someone is decoding, the arrow points there" },
        new[] { "1.0", "蓝色描边：正在破译的幸存者（隔墙可见）", "Blue outline: a survivor decoding (seen through walls)" },
        new[] { "1.0", "顶部：剩余时间；左上：每名幸存者的血条", "Top: time left; top left: each survivor's health bar" },
        new[] { "1.0", "赢得比赛", "Match won" },
        new[] { "1.0", "参与比赛", "Took part" },
        new[] { "1.0", "幸存者破译密码机", "Machines the survivors decoded" },
        new[] { "1.0", "成功逃出学校大门", "Escaped through the school gate" },
        new[] { "1.0", "倒地后未能及时获救", "Down and not revived in time" },
        new[] { "1.0", "比赛时间已耗尽", "The clock ran out" },
        new[] { "1.0", "所有幸存者都已被阻止", "Every survivor stopped" },
        new[] { "1.0", "三台密码机已被破译", "Three machines decoded" },
        new[] { "1.0", "中途离开了比赛", "Left the match" },
        new[] { "1.0", "附近没有密码机或倒地的队友", "No machine or downed teammate at hand" },
        new[] { "1.0", "附近没有可以伪装的道具", "No prop at hand to become" },
        new[] { "1.0", "视野中没有可以复制的物体", "Nothing in view to copy" },
        new[] { "1.0", "还没有复制物体", "Nothing copied yet" },
        new[] { "1.0", "倒地后才能求救和挣扎", "Only when down can you call for help or struggle" },
        new[] { "1.0", "视频播放中，倒地倒计时已暂停", "The video is playing; the down countdown waits" },
        new[] { "1.0", "这一格没有道具", "No item in this slot" },
    };
}

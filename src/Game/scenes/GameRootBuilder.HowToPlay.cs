/*
 * Builds the how-to-play window: two cards of text laid over the same area, with the survivors'
 * one showing first. BuildHowToPlayPanel makes the window, has HowToPlayCard fill one card from
 * each string array, and gives both to the HowToPlayPanel, whose ShowOther and CloseCard the
 * buttons call. The window itself is returned hidden.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.content.pictures;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public static partial class GameRootBuilder
{
    /// <summary>
    /// Each entry becomes one row, in array order. The key names are plain text, so a change to the
    /// controls has to be repeated here by hand.
    /// </summary>
    public static readonly string[] SurvivorCardLines =
    {
        "目标：和三名队友破译三台密码机，大门打开后从大门逃出",
        "被击中三次会倒地：10秒内点“挣扎”（看一段视频）起身",
        "移动 WASD / 左摇杆，视角 拖动鼠标 / 右摇杆，跳 空格 / A",
        "冲刺 Shift / 扳机，破译、治疗 E / X，变身 Q / Y",
        "伪装成身边道具 G / LB，复制 C，还原 R，道具 1-3",
        "求救 H，挣扎 V，设置 Esc / 开始键",
        "左上：任务与队友；红标=受击，倒地标，蓝标=正在破译",
        "顶部：剩余时间和已破译的密码机；按钮上的小字是按键",
    };

    public static readonly string[] HunterCardLines =
    {
        "目标：九分钟内阻止全部四名幸存者，别让她们破译三台密码机",
        "每名幸存者被击中四次倒地；每次挥击后要等一会儿",
        "移动 WASD / 左摇杆，视角 拖动鼠标 / 右摇杆",
        "攻击 J / 左键 / B，冲刺 Shift / 扳机，设置 Esc / 开始键",
        "攻击键外圈和屏幕中心的圆圈亮起：幸存者在攻击范围内",
        "屏幕边缘的密码机标记：有人在破译，箭头指向那台机器",
        "蓝色描边：正在破译的幸存者（隔墙可见）",
        "顶部：剩余时间；左上：每名幸存者的血条",
    };

    /// <summary>The two cards in one window, each a title and its lines; a tab switches to the other side's.</summary>
    private static HowToPlayPanel BuildHowToPlayPanel(Transform ui)
    {
        var panelTransform = UiBuilder.Stretch("HowToPlayPanel", ui);
        var panel = panelTransform.gameObject.AddComponent<HowToPlayPanel>();
        var content = BuildWindow(panelTransform, "玩法说明", panel, nameof(HowToPlayPanel.CloseCard), "close_btn");
        panel.survivorCard = HowToPlayCard(content, "survivorCard", "逃生者", SurvivorCardLines);
        panel.hunterCard = HowToPlayCard(content, "hunterCard", "追捕者", HunterCardLines);
        UiBuilder.Button("other_btn", content, 520f, 356f, 190f, 52f, PictureLibrary.SmallButton, "另一方", 26, panel, nameof(HowToPlayPanel.ShowOther));
        UiBuilder.Button("ok_btn", content, 260f, 352f, 200f, 58f, PictureLibrary.ConfirmButton, "知道了", 30, panel, nameof(HowToPlayPanel.CloseCard));
        // Both cards cover the same 720 by 350 area, so one has to start hidden or their lines
        // would overlap.
        panel.hunterCard.SetActive(false);
        panelTransform.gameObject.SetActive(false);
        return panel;
    }

    private static GameObject HowToPlayCard(Transform content, string name, string side, string[] lines)
    {
        var card = UiBuilder.Node(name, content, 0f, 0f, 720f, 350f);
        UiBuilder.Label("Side", card, 0f, -6f, 720f, 40f, side, 32, new Color(0.85f, 0.4f, 0.1f));
        // Rows are 39 apart, so the eighth starts at 38 + 7 * 39 = 311 and ends at 349, just
        // inside the 350 high card. A ninth would start at 350 and run into the buttons at 352 and
        // 356.
        for (int i = 0; i < lines.Length; i++)
            UiBuilder.Label("Line_" + i, card, 10f, 38f + i * 39f, 700f, 38f, lines[i], 23, Ink, TextAnchor.MiddleLeft);
        return card.gameObject;
    }
}

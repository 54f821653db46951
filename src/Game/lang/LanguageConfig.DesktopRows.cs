namespace SchoolEscape.Game.lang;

public static partial class LanguageConfig
{
    /// <summary>The desktop's own texts: the settings sections and their rows, the key table, the pause.</summary>
    private static string[][] DesktopRows => new[]
    {
        new[] { "1.0", "声音", "Sound" },
        new[] { "1.0", "操作", "Controls" },
        new[] { "1.0", "画面", "Display" },
        new[] { "1.0", "按键", "Keys" },
        new[] { "1.0", "游戏", "Game" },
        new[] { "1.0", "音乐音量", "Music volume" },
        new[] { "1.0", "音效音量", "Effects volume" },
        new[] { "1.0", "鼠标灵敏度", "Mouse sensitivity" },
        new[] { "1.0", "反转视角上下", "Invert look Y" },
        new[] { "1.0", "鼠标锁定视角", "Captured mouse look" },
        new[] { "1.0", "常显触屏摇杆", "Always show touch stick" },
        new[] { "1.0", "全屏 (F11)", "Full screen (F11)" },
        new[] { "1.0", "垂直同步", "Vsync" },
        new[] { "1.0", "帧率上限", "Frame rate cap" },
        new[] { "1.0", "显示帧率", "Show frame rate" },
        new[] { "1.0", "不限", "None" },
        new[] { "1.0", "前进", "Forward" },
        new[] { "1.0", "后退", "Back" },
        new[] { "1.0", "向左", "Left" },
        new[] { "1.0", "向右", "Right" },
        new[] { "1.0", "跳跃", "Jump" },
        new[] { "1.0", "交互", "Interact" },
        new[] { "1.0", "破译 / 治疗", "Decode / Heal" },
        new[] { "1.0", "挣脱", "Struggle" },
        new[] { "1.0", "道具 1", "Item 1" },
        new[] { "1.0", "道具 2", "Item 2" },
        new[] { "1.0", "道具 3", "Item 3" },
        new[] { "1.0", "暂停游戏", "Pause" },
        new[] { "1.0", "恢复默认", "Reset to defaults" },
        new[] { "1.0", "点击按键后按下新键，Esc 取消", "Click a key, then press the new one; Esc cancels" },
        new[] { "1.0", "按下新键…", "Press a key…" },
    };
}

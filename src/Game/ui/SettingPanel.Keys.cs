using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.settings;

namespace SchoolEscape.Game.ui;

/// <summary>
/// Key rebinding: a press on an action's key button waits for the next key, which becomes the action's (an action
/// already on that key takes the old one); Escape cancels the wait.
/// </summary>
public partial class SettingPanel
{
    public const string KeyButtonPrefix = "key_";
    public const string KeysResetButton = "keys_reset_btn";
    public const string KeyHintText = "点击按键后按下新键，Esc 取消";
    public const string WaitingText = "按下新键…";

    private static readonly string[] _actionCaptions =
    {
        "前进", "后退", "向左", "向右", "跳跃", "冲刺", "交互", "破译 / 治疗", "变身", "伪装", "复制", "还原", "求救", "挣脱", "攻击",
        "道具 1", "道具 2", "道具 3", "暂停游戏",
    };

    public Text[] keyTexts;
    public Text keyHint;

    /// <summary>The action waiting for its new key, or -1.</summary>
    public int capturingAction { get; private set; } = -1;

    public static string ActionCaption(KeyAction action) => _actionCaptions[(int)action];

    /// <summary>Starts waiting for a key for the action.</summary>
    public void BeginKeyCapture(KeyAction action)
    {
        CancelKeyCapture();
        capturingAction = (int)action;
        if (keyTexts != null) keyTexts[capturingAction].text = WaitingText;
    }

    public void CancelKeyCapture()
    {
        if (capturingAction < 0) return;
        capturingAction = -1;
        ShowKeys();
    }

    private void ShowKeys()
    {
        if (keyTexts == null) return;
        var keys = Settings.Keys;
        for (int i = 0; i < keyTexts.Length; i++)
            if (i != capturingAction) keyTexts[i].text = KeyBindings.Label(keys[(KeyAction)i]);
    }

    /// <summary>While waiting, the first key pressed this frame is bound; true when the key press was taken.</summary>
    private bool CaptureKey(Keyboard keyboard)
    {
        if (capturingAction < 0) return false;
        if (keyboard.WasPressedThisFrame(Key.Escape))
        {
            InputDevices.Current.escapeTakenFrame = Engine.Timing.Time.frameCount;
            CancelKeyCapture();
            return true;
        }
        for (var key = Key.A; key <= Key.Pause; key++)
        {
            if (!keyboard.WasPressedThisFrame(key) || !KeyBindings.CanBind(key)) continue;
            var action = (KeyAction)capturingAction;
            capturingAction = -1;
            Settings.Keys.Bind(action, key);
            ShowKeys();
            return true;
        }
        return false;
    }

    private bool OnKeyClick(string buttonName)
    {
        if (buttonName == KeysResetButton)
        {
            CancelKeyCapture();
            Settings.Keys.ResetToDefaults();
            ShowKeys();
            return true;
        }
        if (!buttonName.StartsWith(KeyButtonPrefix, StringComparison.Ordinal) || !int.TryParse(buttonName.AsSpan(KeyButtonPrefix.Length), out int i)) return false;
        BeginKeyCapture((KeyAction)i);
        return true;
    }
}

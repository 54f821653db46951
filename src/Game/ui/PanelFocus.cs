using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.ui;

/// <summary>
/// Every panel without a mouse: Tab (Shift+Tab back), the arrows or the pad's d-pad move a visible focus over the
/// topmost panel's shown buttons, and Enter or the pad's south button presses the focused one. The focus shows from
/// the first such key until the mouse is pressed. In a match with the controls up, the keys stay the character's.
/// Sits on the game root.
/// </summary>
public sealed class PanelFocus : MonoBehaviour
{
    private const float Margin = 6f;

    /// <summary>The canvas whose panels take the focus, topmost (last) first.</summary>
    public Transform panels;
    /// <summary>The highlight laid over the focused button, last on the canvas so it draws on top.</summary>
    public RectTransform highlight;

    private readonly List<Button> _buttons = new(64);
    private readonly List<Button> _found = new(64);
    private Button _focused;

    public Button focused => _focused;

    protected override void Update()
    {
        var devices = InputDevices.Current;
        var keyboard = devices.keyboard;
        var pad = devices.gamepad;
        if (devices.mouse.Buttons.AnyDown) _focused = null;
        bool back = keyboard.IsDown(Key.LeftShift) || keyboard.IsDown(Key.RightShift);
        var step = keyboard.WasPressedThisFrame(Key.Tab) ? (back ? Step.Previous : Step.Next)
            : keyboard.WasPressedThisFrame(Key.UpArrow) || pad.WasPressedThisFrame(GamepadButton.DpadUp) ? Step.Up
            : keyboard.WasPressedThisFrame(Key.DownArrow) || pad.WasPressedThisFrame(GamepadButton.DpadDown) ? Step.Down
            : keyboard.WasPressedThisFrame(Key.LeftArrow) || pad.WasPressedThisFrame(GamepadButton.DpadLeft) ? Step.Left
            : keyboard.WasPressedThisFrame(Key.RightArrow) || pad.WasPressedThisFrame(GamepadButton.DpadRight) ? Step.Right
            : Step.None;
        bool alt = keyboard.IsDown(Key.LeftAlt) || keyboard.IsDown(Key.RightAlt);
        bool press = (keyboard.WasPressedThisFrame(Key.Enter) && !alt) || pad.WasPressedThisFrame(GamepadButton.South);
        if (step == Step.None && !press && _focused == null) { ShowHighlight(); return; }
        if (EscapeKey.MatchControlsShown() || !GatherTopPanel())
        {
            _focused = null;
            ShowHighlight();
            return;
        }
        if (_focused != null && !_buttons.Contains(_focused)) _focused = null;
        if (step != Step.None) _focused = _focused == null ? First() : Move(_focused, step);
        else if (press && _focused != null) ActionButtonKeys.Press(_focused);
        ShowHighlight();
    }

    private enum Step { None, Next, Previous, Up, Down, Left, Right }

    /// <summary>The shown, interactable buttons of the topmost panel that has any; false when none has.</summary>
    private bool GatherTopPanel()
    {
        _buttons.Clear();
        if (panels == null) return false;
        float screenWidth = ((RectTransform)panels).rect.width;
        for (int i = panels.childCount - 1; i >= 0; i--)
        {
            var panel = panels.GetChild(i);
            if (!panel.gameObject.activeInHierarchy || panel.GetComponent<WindowManager>() == null) continue;
            panel.gameObject.GetComponentsInChildren(false, _found);
            // A catcher over the whole screen (the pause's cover) is clicked anywhere, not a button to move to.
            for (int b = 0; b < _found.Count; b++)
                if (_found[b].IsInteractable() && _found[b].transform is RectTransform rt && rt.CanvasRect.width < screenWidth) _buttons.Add(_found[b]);
            if (_buttons.Count > 0) return true;
        }
        return false;
    }

    /// <summary>
    /// The focus starts on the panel's first button other than its close button: Esc already closes, and an Enter
    /// straight after the first key should not shut the panel just opened.
    /// </summary>
    private Button First()
    {
        foreach (var b in _buttons)
            if (b.name is not ("close_btn" or "cancel_btn")) return b;
        return _buttons[0];
    }

    /// <summary>Tab goes through the buttons in order; an arrow to the nearest button that way, the straightest first.</summary>
    private Button Move(Button from, Step step)
    {
        int at = _buttons.IndexOf(from);
        if (step == Step.Next) return _buttons[(at + 1) % _buttons.Count];
        if (step == Step.Previous) return _buttons[(at - 1 + _buttons.Count) % _buttons.Count];
        var origin = Centre(from);
        var direction = step switch { Step.Up => new Vector2(0f, 1f), Step.Down => new Vector2(0f, -1f), Step.Left => new Vector2(-1f, 0f), _ => new Vector2(1f, 0f) };
        Button best = from;
        float bestScore = float.MaxValue;
        foreach (var b in _buttons)
        {
            if (b == from) continue;
            var d = Centre(b) - origin;
            float along = d.x * direction.x + d.y * direction.y;
            if (along <= 1f) continue;
            float across = MathF.Abs(d.x * direction.y - d.y * direction.x);
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    private static Vector2 Centre(Button b) => ((RectTransform)b.transform).CanvasRect.center;

    private void ShowHighlight()
    {
        if (highlight == null) return;
        bool show = _focused != null;
        if (highlight.gameObject.activeSelf != show) highlight.gameObject.SetActive(show);
        if (!show) return;
        var r = ((RectTransform)_focused.transform).CanvasRect;
        var position = new Vector2(r.xMin - Margin, r.yMin - Margin);
        var size = new Vector2(r.width + 2f * Margin, r.height + 2f * Margin);
        if (highlight.anchoredPosition != position) highlight.anchoredPosition = position;
        if (highlight.sizeDelta != size) highlight.sizeDelta = size;
        if (highlight.GetSiblingIndex() != highlight.parent.childCount - 1) highlight.SetAsLastSibling();
    }
}

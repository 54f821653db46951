using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.settings;

namespace SchoolEscape.Game.survivor;

/// <summary>
/// Keys for the on-screen action buttons, for players at a keyboard or a gamepad (the keyboard's as the player's
/// key table has them): a press clicks the button through
/// its own click event, and only while the button is shown, so a key never does what the screen does not offer.
/// Sits on the controls, so the keys go quiet whenever the controls are hidden.
/// </summary>
public sealed class ActionButtonKeys : MonoBehaviour
{
    public Button repair;
    public Button heal;
    public Button change;
    public Button sceneChange;
    public Button copy;
    public Button reset;
    public Button help;
    public Button revive;
    public Button attack;
    /// <summary>The HUD's settings button, reached by Escape or the gamepad's start button.</summary>
    public Button settings;
    /// <summary>The item bar's slots, left to right, reached by the keys 1 to 3.</summary>
    public Button[] items = Array.Empty<Button>();

    private const float ClickSlop = 10f;

    private InputDevices _devices;
    private KeyBindings _keys;
    private bool _clickOnView;
    private Vector2 _pressedAt;
    private EventSystem _events;

    protected override void Awake()
    {
        _devices = InputDevices.Current;
        _events = EventSystem.current;
        _keys = GameSettings.Of(GameEngine.Current).Keys;
    }

    protected override void Update()
    {
        var keyboard = _devices.keyboard;
        var gamepad = _devices.gamepad;
        if (keyboard.WasPressedThisFrame(_keys[KeyAction.Decode]) || gamepad.WasPressedThisFrame(GamepadButton.West))
        {
            if (!Press(repair) && !Press(heal)) SayWhy(ActionTips.NothingToDecode);
        }
        if (keyboard.WasPressedThisFrame(_keys[KeyAction.Disguise]) || gamepad.WasPressedThisFrame(GamepadButton.North)) Press(change);
        if (keyboard.WasPressedThisFrame(_keys[KeyAction.TakeProp]) || gamepad.WasPressedThisFrame(GamepadButton.LeftShoulder)) PressOrSay(sceneChange, ActionTips.NoPropAtHand);
        if (keyboard.WasPressedThisFrame(_keys[KeyAction.Copy])) PressOrSay(copy, ActionTips.NothingInView);
        if (keyboard.WasPressedThisFrame(_keys[KeyAction.Undo])) PressOrSay(reset, ActionTips.NothingCopied);
        if (keyboard.WasPressedThisFrame(_keys[KeyAction.Help])) PressOrSay(help, ActionTips.OnlyWhenDown);
        if (keyboard.WasPressedThisFrame(_keys[KeyAction.Struggle])) PressOrSay(revive, ActionTips.StruggleNow());
        if (keyboard.WasPressedThisFrame(_keys[KeyAction.Swing]) || gamepad.WasPressedThisFrame(GamepadButton.East) || MouseAttack()) Press(attack);
        // An Esc that just closed a panel does not open the settings again; the settings it opens stay open.
        if ((keyboard.WasPressedThisFrame(Key.Escape) && _devices.escapeTakenFrame != Time.frameCount) || gamepad.WasPressedThisFrame(GamepadButton.Start))
        {
            _devices.escapeTakenFrame = Time.frameCount;
            Press(settings);
        }
        for (int i = 0; i < items.Length && i < 3; i++)
            if (keyboard.WasPressedThisFrame(_keys[KeyAction.Item1 + i])) PressOrSay(items[i], ActionTips.EmptySlot);
    }

    /// <summary>A survivor's key whose button is not offered now says why, once per press, instead of nothing.</summary>
    private void PressOrSay(Button button, string why)
    {
        if (!Press(button)) SayWhy(why);
    }

    // The hunter has none of the survivor's actions, so its keys for them stay quiet.
    private static void SayWhy(string why)
    {
        if (why != null && match.GameSys.IsSurvivorSide) ActionTips.Show(why);
    }

    /// <summary>
    /// A left click on the open view, not on a button, swings: pressed and released in about one place, so a drag
    /// that turns the view on the look area does not.
    /// </summary>
    private bool MouseAttack()
    {
        var mouse = _devices.mouse;
        if (mouse.WasPressedThisFrame(MouseButton.Left))
        {
            var top = _events.Raycast(mouse.position);
            _clickOnView = top == null || top.GetComponent<OnScreenLookArea>() != null;
            _pressedAt = mouse.position;
            return false;
        }
        if (!mouse.WasReleasedThisFrame(MouseButton.Left) || !_clickOnView) return false;
        _clickOnView = false;
        return (mouse.position - _pressedAt).sqrMagnitude <= ClickSlop * ClickSlop;
    }

    /// <summary>Clicks a shown, interactable button; returns whether it did.</summary>
    public static bool Press(Button button)
    {
        if (button == null || !button.gameObject.activeInHierarchy || !button.IsInteractable()) return false;
        button.onClick.Invoke();
        return true;
    }
}

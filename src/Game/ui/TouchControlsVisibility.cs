using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.settings;

namespace SchoolEscape.Game.ui;

/// <summary>
/// Shows the on-screen joystick only to a player who touches the screen, or always when the settings say so: a
/// touch shows it, and a key, a mouse button or the gamepad hides it again. Sits on the controls.
/// </summary>
public sealed class TouchControlsVisibility : MonoBehaviour
{
    public GameObject joystick;

    private bool _touched;

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        var devices = InputDevices.Current;
        if (EventSystem.current.AnyTouchPressed) _touched = true;
        else if (devices.keyboard.AnyKeyDown || devices.mouse.Buttons.AnyDown || PadInUse(devices.gamepad)) _touched = false;
        bool show = _touched || GameSettings.Of(GameEngine.Current).TouchControls;
        if (joystick != null && joystick.activeSelf != show) joystick.SetActive(show);
    }

    private static bool PadInUse(Gamepad pad) => pad.connected && (pad.Buttons.AnyDown || pad.leftStick.sqrMagnitude > 0.04f);
}

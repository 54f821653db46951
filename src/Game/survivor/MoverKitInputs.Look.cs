using SchoolEscape.Engine.Input;
using SchoolEscape.Game.match;
using SchoolEscape.Game.settings;

namespace SchoolEscape.Game.survivor;

public partial class MoverKitInputs
{
    /// <summary>
    /// Whether a device steers the view this frame: the gamepad's right stick past its dead zone, or the mouse while
    /// its right button is held or while it is captured. A free mouse only points, so the on-screen buttons stay clickable.
    /// </summary>
    public bool DeviceLookHeld
    {
        get
        {
            var devices = InputDevices.Current;
            if (devices.mouseCaptured || devices.mouse.IsDown(MouseButton.Right)) return true;
            var pad = devices.gamepad;
            return pad.connected && pad.rightStick.sqrMagnitude >= InputProcessor.DefaultDeadzoneMin * InputProcessor.DefaultDeadzoneMin;
        }
    }

    /// <summary>
    /// With the capture setting on, the mouse is captured for looking while the player's controls show: a panel, the
    /// pause or the settlement (Esc opens the settings) frees it.
    /// </summary>
    private void UpdateMouseCapture(GameSettings settings)
    {
        var sys = GameSys.Instance;
        InputDevices.Current.mouseCaptured = settings.MouseCapture && sys != null && sys.playerUI != null && sys.playerUI.activeInHierarchy;
    }
}

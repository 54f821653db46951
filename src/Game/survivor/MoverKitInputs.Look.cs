using SchoolEscape.Engine.Input;

namespace SchoolEscape.Game.survivor;

public partial class MoverKitInputs
{
    /// <summary>
    /// Whether a device steers the view this frame: the gamepad's right stick past its dead zone, or the mouse while
    /// its right button is held. A free mouse only points, so the on-screen buttons stay clickable.
    /// </summary>
    public bool DeviceLookHeld
    {
        get
        {
            var devices = InputDevices.Current;
            if (devices.mouse.IsDown(MouseButton.Right)) return true;
            var pad = devices.gamepad;
            return pad.connected && pad.rightStick.sqrMagnitude >= InputProcessor.DefaultDeadzoneMin * InputProcessor.DefaultDeadzoneMin;
        }
    }
}

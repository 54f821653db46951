namespace SchoolEscape.Engine.Input;

/// <summary>
/// A control scheme: a binding group and the devices it needs ("&lt;Keyboard&gt;", "&lt;Mouse&gt;", "&lt;Gamepad&gt;"...).
/// When every requirement is optional, one of them must be present; a scheme without requirements fits any devices.
/// </summary>
public sealed class InputControlScheme
{
    private readonly List<(string device, bool optional)> _requirements = new();

    public InputControlScheme(string name, string bindingGroup = null)
    {
        this.name = name;
        this.bindingGroup = bindingGroup ?? name;
    }

    public string name { get; }
    public string bindingGroup { get; }
    public IReadOnlyList<(string device, bool optional)> deviceRequirements => _requirements;

    public InputControlScheme WithRequiredDevice(string devicePath) => Add(devicePath, false);
    public InputControlScheme WithOptionalDevice(string devicePath) => Add(devicePath, true);

    private InputControlScheme Add(string devicePath, bool optional)
    {
        if (!InputControl.TrySplit(devicePath, out var device, out var control) || control.Length != 0 || Present(device, null) == null)
            throw new FormatException("Control scheme '" + name + "': unknown device '" + devicePath + "'.");
        _requirements.Add((device, optional));
        return this;
    }

    /// <summary>Whether the devices meet the requirements.</summary>
    public bool SupportsDevices(InputDevices devices)
    {
        bool anyRequired = false, anyOptionalPresent = false;
        foreach (var (device, optional) in _requirements)
        {
            bool present = Present(device, devices) == true;
            if (!optional && !present) return false;
            anyRequired |= !optional;
            anyOptionalPresent |= optional && present;
        }
        return anyRequired || _requirements.Count == 0 || anyOptionalPresent;
    }

    /// <summary>Whether the device kind is present; null for an unknown kind. Keyboard and mouse always count as present.</summary>
    private static bool? Present(string device, InputDevices devices) => device.ToLowerInvariant() switch
    {
        "keyboard" or "mouse" or "pointer" => true,
        "gamepad" or "xinputcontroller" or "dualshockgamepad" => devices?.gamepad.connected ?? false,
        _ => null,
    };
}

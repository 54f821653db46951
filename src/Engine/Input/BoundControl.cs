/*
 * Parses the text of a binding once, so that reading it later only walks ready-made controls and
 * processors. A plain binding is complete after construction, while a composite starts with four
 * empty directions that AddPart fills before the first Read. InputAction.Resolve builds these
 * objects and InputAction.Update calls Read on them. Nothing here is kept between reads, so the
 * result depends only on the devices and the parsed binding.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Input;

/// <summary>
/// A binding compiled for evaluation: one control, or a 2D composite whose parts each hold the controls bound to
/// them (a part reads its strongest control), with the binding's processors applied last.
/// </summary>
internal sealed class BoundControl
{
    private const int Up = 0, Down = 1, Left = 2, Right = 3;

    private readonly InputControl _control;
    private readonly InputProcessor[] _processors;
    private readonly List<InputControl>[] _parts;
    /// <summary>
    /// Runs parallel to _parts: entry i of a direction holds the processors for control i of that
    /// direction, so both lists must grow together.
    /// </summary>
    private readonly List<InputProcessor[]>[] _partProcessors;
    private readonly int _mode;

    public BoundControl(InputBinding binding)
    {
        _control = InputControl.Parse(binding.path);
        _processors = InputProcessor.ParseList(binding.processors);
    }

    /// <summary>
    /// Leaves _control null, just as the other constructor leaves _parts null; IsComposite relies
    /// on that to pick the reading path.
    /// </summary>
    public BoundControl(InputBinding composite, int mode)
    {
        _processors = InputProcessor.ParseList(composite.processors);
        _mode = mode;
        _parts = new List<InputControl>[4];
        _partProcessors = new List<InputProcessor[]>[4];
        for (int i = 0; i < 4; i++)
        {
            _parts[i] = new List<InputControl>();
            _partProcessors[i] = new List<InputProcessor[]>();
        }
    }

    public bool IsComposite => _parts != null;

    /// <summary>The composite's modes: 0 reads parts as on/off and normalises, 1 reads parts as on/off, 2 keeps the parts' analogue values.</summary>
    public static int ParseCompositeMode(string path, out bool known)
    {
        var (name, parameters) = ParameterList.ParseItem(path, "composite", path);
        // An unknown name is reported rather than thrown, so AddCompositeBinding can raise an
        // error that names the action.
        known = string.Equals(name, "2DVector", StringComparison.OrdinalIgnoreCase) || string.Equals(name, "Dpad", StringComparison.OrdinalIgnoreCase);
        parameters.RequireOnly("mode");
        float mode = parameters.Float("mode", 0f);
        if (mode is not (0f or 1f or 2f)) throw new FormatException("Composite '" + path + "' has mode " + mode + "; 0, 1 or 2 expected.");
        return (int)mode;
    }

    public static int PartIndex(string part) => part.ToLowerInvariant() switch
    {
        "up" => Up,
        "down" => Down,
        "left" => Left,
        "right" => Right,
        _ => throw new FormatException("A 2D composite has no part '" + part + "'; up, down, left or right expected."),
    };

    public void AddPart(InputBinding part)
    {
        int index = PartIndex(part.name);
        _parts[index].Add(InputControl.Parse(part.path));
        _partProcessors[index].Add(InputProcessor.ParseList(part.processors));
    }

    public Vector2 Read(InputDevices devices)
    {
        Vector2 v = IsComposite ? ReadComposite(devices) : _control.Read(devices);
        for (int i = 0; i < _processors.Length; i++) v = _processors[i].Process(v);
        return v;
    }

    private Vector2 ReadComposite(InputDevices devices)
    {
        float up = Part(Up, devices), down = Part(Down, devices), left = Part(Left, devices), right = Part(Right, devices);
        // Opposite directions cancel out. Up and right held give (1, 1), which mode 0 shortens to
        // about (0.71, 0.71) so diagonals are no stronger than straight directions.
        var v = new Vector2(right - left, up - down);
        return _mode == 0 ? v.normalized : v;
    }

    private float Part(int index, InputDevices devices)
    {
        var controls = _parts[index];
        float best = 0f;
        for (int i = 0; i < controls.Count; i++)
        {
            var value = controls[i].Read(devices);
            var processors = _partProcessors[index][i];
            for (int p = 0; p < processors.Length; p++) value = processors[p].Process(value);
            // A part contributes strength only, its direction coming from its slot, so a reading
            // of -0.8 counts as 0.8.
            float m = controls[i].IsVector ? value.magnitude : MathF.Abs(value.x);
            if (m > best) best = m;
        }
        // With the press point at 0.5, a strongest reading of 0.4 gives 0 in modes 0 and 1 but
        // stays 0.4 in mode 2.
        if (_mode != 2) return best >= InputAction.PressPoint ? 1f : 0f;
        return best;
    }
}

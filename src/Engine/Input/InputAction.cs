namespace SchoolEscape.Engine.Input;

/// <summary>A named action of a map: its type, the control type it expects, its bindings and its state of this frame.</summary>
public sealed partial class InputAction
{
    /// <summary>Strength at which a control counts as pressed; a pressed button is released below three quarters of it.</summary>
    public const float PressPoint = 0.5f;
    private const float ReleasePoint = PressPoint * 0.75f;

    private readonly List<InputBinding> _bindings = new();

    internal InputAction(InputActionMap map, string name, InputActionType type, string expectedControlType)
    {
        actionMap = map;
        this.name = name;
        this.type = type;
        this.expectedControlType = expectedControlType ?? "";
        MessageName = "On" + name;
        Report = new InputValue(this);
    }

    public string name { get; }
    public InputActionType type { get; }
    /// <summary>"Vector2", "Button" or "Axis".</summary>
    public string expectedControlType { get; }
    public InputActionMap actionMap { get; }
    public IReadOnlyList<InputBinding> bindings => _bindings;

    /// <summary>The method a player-input component calls for this action: the name prefixed with "On".</summary>
    public string MessageName { get; }

    internal InputValue Report { get; }

    /// <summary>Adds a binding to one control; the path, processors and interactions are checked at once.</summary>
    public InputAction AddBinding(string path, string groups = "", string processors = "", string interactions = "")
    {
        var binding = new InputBinding { path = path, groups = groups ?? "", processors = processors ?? "", interactions = interactions ?? "" };
        InputControl.Parse(path);
        Validate(binding);
        _bindings.Add(binding);
        actionMap.Invalidate();
        return this;
    }

    /// <summary>Adds a composite binding such as "2DVector(mode=1)" named e.g. "WASD"; add its parts with With.</summary>
    public CompositeSyntax AddCompositeBinding(string composite, string name = "", string processors = "")
    {
        BoundControl.ParseCompositeMode(composite, out bool known);
        if (!known) throw new FormatException("Action '" + this.name + "': unknown composite '" + composite + "'; 2DVector expected.");
        var binding = new InputBinding { name = name ?? "", path = composite, processors = processors ?? "", isComposite = true };
        Validate(binding);
        _bindings.Add(binding);
        actionMap.Invalidate();
        return new CompositeSyntax(this);
    }

    internal void AddPart(string part, string path, string groups, string processors)
    {
        if (_bindings.Count == 0 || !(_bindings[^1].isComposite || _bindings[^1].isPartOfComposite))
            throw new InvalidOperationException("Action '" + name + "': a composite part needs a composite before it.");
        var binding = new InputBinding { name = part, path = path, groups = groups ?? "", processors = processors ?? "", isPartOfComposite = true };
        InputControl.Parse(path);
        Validate(binding);
        BoundControl.PartIndex(part);
        _bindings.Add(binding);
        actionMap.Invalidate();
    }

    /// <summary>Points one binding at another control ("&lt;Keyboard&gt;/k"); the action reads it from the next update.</summary>
    public void ApplyBindingOverride(int bindingIndex, string path)
    {
        var binding = _bindings[bindingIndex];
        if (binding.isComposite) throw new InvalidOperationException("Action '" + name + "': binding " + bindingIndex + " is a composite, not a control.");
        InputControl.Parse(path);
        if (binding.path == path) return;
        binding.path = path;
        actionMap.Invalidate();
    }

    private void Validate(InputBinding binding)
    {
        InputProcessor.ParseList(binding.processors);
        if (!string.IsNullOrWhiteSpace(binding.interactions))
            throw new FormatException("Action '" + name + "': interactions '" + binding.interactions + "' are not supported; bindings act on press and release.");
    }

    public override string ToString() => actionMap.name + "/" + name;
}

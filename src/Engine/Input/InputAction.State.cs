/*
 * Holds the per-frame half of an action: its compiled bindings, current value and press edges. The
 * owning map calls Resolve when bindings or the group change, then Update, which picks one
 * binding's reading as the value and derives the pressed and triggered flags from it. The result
 * of Update tells the map whether it may skip evaluation while the devices stay unchanged.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Input;

public sealed partial class InputAction
{
    private BoundControl[] _controls = Array.Empty<BoundControl>();
    private Vector2[] _lastReads = Array.Empty<Vector2>();
    private Vector2 _value;
    private bool _pressed;
    private bool _pressedThisFrame;
    private bool _releasedThisFrame;

    /// <summary>Whether the action has something to report this frame, by its type's rule.</summary>
    public bool triggered { get; private set; }

    public T ReadValue<T>() where T : struct
    {
        // Report is one object per action, refilled here so that it carries the current value
        // before it is converted.
        Report.Fill(_value, Scalar(_value));
        return Report.Get<T>();
    }

    public bool IsPressed() => _pressed;
    public bool WasPressedThisFrame() => _pressedThisFrame;
    public bool WasReleasedThisFrame() => _releasedThisFrame;

    /// <summary>Compiles the bindings that the active group lets in.</summary>
    internal void Resolve(string group)
    {
        var controls = new List<BoundControl>();
        BoundControl composite = null;
        foreach (var b in _bindings)
        {
            if (b.isComposite)
            {
                // The composite is added whatever its group, since only its parts are filtered; if
                // none match, it reads zero. InputAction.AddPart ensures a composite precedes its
                // parts, so the variable is set by the time a part is reached.
                composite = new BoundControl(b, BoundControl.ParseCompositeMode(b.path, out _));
                controls.Add(composite);
            }
            else if (b.isPartOfComposite)
            {
                if (b.InGroup(group)) composite.AddPart(b);
            }
            else if (b.InGroup(group)) controls.Add(new BoundControl(b));
        }
        _controls = controls.ToArray();
        // Last reads restart at zero, so a control already held counts as changed in the next
        // Update.
        _lastReads = new Vector2[_controls.Length];
    }

    /// <summary>Evaluates this frame's state; false when it came out as it was, so the same readings would leave it so again.</summary>
    internal bool Update(InputDevices devices)
    {
        var previous = _value;
        bool wasPressed = _pressed, wasPressedThisFrame = _pressedThisFrame, wasReleasedThisFrame = _releasedThisFrame, wasTriggered = triggered;
        bool anyChanged = false;
        int strongest = -1, strongestChanged = -1;
        // Starting below zero lets a control at rest be chosen too, and the strict comparison
        // gives ties to the earlier binding.
        float best = -1f, bestChanged = -1f;
        for (int i = 0; i < _controls.Length; i++)
        {
            var v = _controls[i].Read(devices);
            float m = Strength(v);
            if (m > best) { best = m; strongest = i; }
            if (!v.Equals(_lastReads[i]))
            {
                anyChanged = true;
                if (m > bestChanged) { bestChanged = m; strongestChanged = i; }
            }
            _lastReads[i] = v;
        }

        if (type == InputActionType.PassThrough)
        {
            // Follows the strongest control that moved, even when another is held harder: with one
            // resting at 1 and another moving to 0.3, the value becomes 0.3. If nothing moved, the
            // value stays.
            if (anyChanged) _value = _lastReads[strongestChanged];
        }
        else _value = strongest < 0 ? Vector2.zero : _lastReads[strongest];

        float strength = Strength(_value);
        // The two thresholds, 0.5 and 0.375, stop flicker near the press point: strengths 0.4,
        // 0.5, 0.4, 0.3 give released, pressed, pressed, released.
        _pressed = _pressed ? strength >= ReleasePoint : strength >= PressPoint;
        _pressedThisFrame = _pressed && !wasPressed;
        _releasedThisFrame = !_pressed && wasPressed;
        triggered = type switch
        {
            InputActionType.Value => !_value.Equals(previous),
            InputActionType.Button => _pressedThisFrame,
            _ => anyChanged,
        };
        // Edge flags that have just cleared count as a change too. A press therefore reports true
        // on its own frame and on the next, where the flag drops; only then can the map settle
        // without leaving the flag stuck on.
        return anyChanged || triggered || wasTriggered || _pressed != wasPressed || _pressedThisFrame != wasPressedThisFrame
            || _releasedThisFrame != wasReleasedThisFrame || !_value.Equals(previous);
    }

    /// <summary>Returns the action to rest, as when its map is switched off.</summary>
    internal void ResetState()
    {
        _value = Vector2.zero;
        _pressed = _pressedThisFrame = _releasedThisFrame = triggered = false;
        Array.Clear(_lastReads);
    }

    internal void FillReport() => Report.Fill(_value, Scalar(_value));

    /// <summary>
    /// Uses the length, so a one-dimensional reading of -0.7 still passes the press point, although
    /// Scalar reports it as -0.7.
    /// </summary>
    private static float Strength(Vector2 v) => v.magnitude;

    /// <summary>The one-number reading: signed for one-dimensional controls, the length for 2D ones.</summary>
    private float Scalar(Vector2 v) => expectedControlType == "Vector2" || v.y != 0f ? v.magnitude : v.x;
}

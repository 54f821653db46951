using System.Runtime.CompilerServices;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Input;

/// <summary>The value an action reports to its receiver; one instance per action, refilled on each report.</summary>
public sealed class InputValue
{
    private Vector2 _vector;
    private float _scalar;

    internal InputValue(InputAction action) => Action = action;

    public InputAction Action { get; }

    /// <summary>Whether the control is past the button press point.</summary>
    public bool isPressed => MathF.Abs(_scalar) >= InputAction.PressPoint;

    /// <summary>The value as a Vector2 (2D actions; one-dimensional controls fill x) or a float (signed for one-dimensional controls, the length for 2D ones), or a bool (pressed).</summary>
    public T Get<T>() where T : struct
    {
        if (typeof(T) == typeof(Vector2)) return Unsafe.As<Vector2, T>(ref _vector);
        if (typeof(T) == typeof(float)) return Unsafe.As<float, T>(ref _scalar);
        if (typeof(T) == typeof(bool))
        {
            bool pressed = isPressed;
            return Unsafe.As<bool, T>(ref pressed);
        }
        throw new InvalidOperationException("Action '" + Action.name + "' cannot be read as " + typeof(T).Name + ".");
    }

    internal void Fill(Vector2 vector, float scalar)
    {
        _vector = vector;
        _scalar = scalar;
    }
}

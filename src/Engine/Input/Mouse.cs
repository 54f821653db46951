using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Input;

/// <summary>
/// The mouse: position in window pixels from the bottom-left corner (y up), this frame's movement and
/// wheel, and the buttons. Movement and wheel are per frame: they return to zero after each frame.
/// </summary>
public sealed class Mouse
{
    public Vector2 position;
    public Vector2 delta;
    public Vector2 scroll;

    public ButtonStates Buttons { get; } = new(3);

    public bool this[MouseButton button]
    {
        get => Buttons.IsDown((int)button);
        set => Buttons.Set((int)button, value);
    }

    public bool IsDown(MouseButton button) => Buttons.IsDown((int)button);
    public bool WasPressedThisFrame(MouseButton button) => Buttons.WasPressedThisFrame((int)button);
    public bool WasReleasedThisFrame(MouseButton button) => Buttons.WasReleasedThisFrame((int)button);

    internal void EndFrame()
    {
        Buttons.EndFrame();
        delta = Vector2.zero;
        scroll = Vector2.zero;
    }
}

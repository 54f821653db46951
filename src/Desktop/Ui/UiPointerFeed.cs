using Raylib_cs;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.UI;
using EVector2 = SchoolEscape.Engine.Mathematics.Vector2;

namespace SchoolEscape.Desktop.Ui;

/// <summary>
/// Hands the mouse to the engine's event system once a frame, before the engine ticks: the left button as
/// pointer -1, in screen pixels with the origin at the bottom-left. A mouse that leaves the window unpressed is removed.
/// </summary>
public sealed class UiPointerFeed
{
    public const int MousePointerId = -1;

    private bool _mouseKnown;

    /// <summary>Reads Raylib's mouse and queues its state for the next engine frame.</summary>
    public void Update(GameEngine engine)
    {
        var events = EventSystem.For(engine);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (!Raylib.IsCursorOnScreen() && !down)
        {
            if (_mouseKnown) events.RemovePointer(MousePointerId);
            _mouseKnown = false;
            return;
        }
        var m = Raylib.GetMousePosition();
        events.SetPointer(MousePointerId, new EVector2(m.X, Raylib.GetScreenHeight() - m.Y), down);
        _mouseKnown = true;
    }
}

using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.UI;

/// <summary>
/// Routes pointers to the UI: each pointer event goes to the topmost raycast-target graphic under the pointer
/// (higher canvases first, later siblings over earlier ones) and from there to the nearest object, itself or an
/// ancestor, with an enabled handler for it. The platform reports pointers in screen pixels (origin bottom-left)
/// with <see cref="SetPointer"/>; the reports are handled at the start of the next frame, in order.
/// </summary>
public sealed partial class EventSystem : IFrameSystem
{
    private const int MaxPointers = 16;

    private readonly GameEngine _engine;
    private readonly List<PointerSample> _queue = new(32);
    private readonly PointerEventData[] _pointers = new PointerEventData[MaxPointers];
    private readonly bool[] _inUse = new bool[MaxPointers];
    private readonly List<Canvas> _canvases = new();
    private readonly List<Graphic> _graphics = new(64);
    private readonly PointerEventData _synthetic = new();

    private EventSystem(GameEngine engine)
    {
        _engine = engine;
        for (int i = 0; i < MaxPointers; i++) _pointers[i] = new PointerEventData();
    }

    /// <summary>The event system of an engine, created and hooked into the frame on first use.</summary>
    public static EventSystem For(GameEngine engine) =>
        engine.System(FrameStage.BeginFrame, static e => new EventSystem(e));

    /// <summary>The event system of the engine running on this thread.</summary>
    public static EventSystem current => For(GameEngine.Current);

    /// <summary>Screen pixels a press must move before it becomes a drag.</summary>
    public float pixelDragThreshold { get; set; } = 10f;

    /// <summary>Reports a pointer's position and whether it is held; the mouse is pointer -1, touches their finger ids.</summary>
    public void SetPointer(int pointerId, Vector2 screenPosition, bool pressed, PointerButton button = PointerButton.Left) =>
        _queue.Add(new PointerSample { PointerId = pointerId, Position = screenPosition, Pressed = pressed, Button = button });

    /// <summary>Reports that a pointer has gone (a lifted touch); a held press is released first.</summary>
    public void RemovePointer(int pointerId) => _queue.Add(new PointerSample { PointerId = pointerId, Remove = true });

    /// <summary>Whether a pointer (any when -2) is over an element that catches the pointer.</summary>
    public bool IsPointerOverGameObject(int pointerId = -2)
    {
        for (int i = 0; i < MaxPointers; i++)
            if (_inUse[i] && (pointerId == -2 || _pointers[i].pointerId == pointerId) && _pointers[i].pointerCurrentRaycast != null) return true;
        return false;
    }

    /// <summary>Whether a touch (any pointer but the mouse) is pressed.</summary>
    public bool AnyTouchPressed
    {
        get
        {
            for (int i = 0; i < MaxPointers; i++)
                if (_inUse[i] && _pointers[i].pointerId >= 0 && _pointers[i].pressed) return true;
            return false;
        }
    }

    void IFrameSystem.Run(GameEngine engine, FrameStage stage)
    {
        for (int i = 0; i < _queue.Count; i++) Handle(_queue[i]);
        _queue.Clear();
    }

    private void Handle(in PointerSample s)
    {
        int slot = SlotFor(s.PointerId, !s.Remove, s.Position);
        if (slot < 0) return;
        var p = _pointers[slot];
        if (s.Remove)
        {
            if (p.pressed) Release(p);
            SetHover(p, null);
            _inUse[slot] = false;
            return;
        }
        p.delta = s.Position - p.position;
        p.position = s.Position;
        var hit = Raycast(s.Position);
        p.pointerCurrentRaycast = hit;
        SetHover(p, hit);
        if (s.Pressed && !p.pressed)
        {
            p.button = s.Button;
            Press(p, hit);
        }
        else if (p.pressed) MoveWhilePressed(p);
        if (!s.Pressed && p.pressed) Release(p);
    }

    private int SlotFor(int pointerId, bool create, Vector2 position)
    {
        int free = -1;
        for (int i = 0; i < MaxPointers; i++)
        {
            if (_inUse[i]) { if (_pointers[i].pointerId == pointerId) return i; }
            else if (free < 0) free = i;
        }
        if (!create || free < 0) return -1;
        _inUse[free] = true;
        var p = _pointers[free];
        p.pointerId = pointerId;
        p.pressed = false;
        p.dragging = false;
        p.pointerPress = p.pointerDrag = p.pointerEnter = p.pointerCurrentRaycast = null;
        p.delta = Vector2.zero;
        p.position = position;
        return free;
    }
}

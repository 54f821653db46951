using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

/// <summary>One pointer's state as handlers see it; positions in screen pixels, origin bottom-left. Reused per pointer.</summary>
public sealed class PointerEventData
{
    public int pointerId { get; internal set; }
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }
    public PointerButton button { get; internal set; }

    /// <summary>The object under the pointer when the event was raised.</summary>
    public GameObject pointerCurrentRaycast { get; internal set; }

    /// <summary>The object that received the press.</summary>
    public GameObject pointerPress { get; internal set; }

    /// <summary>The object receiving drag events.</summary>
    public GameObject pointerDrag { get; internal set; }

    /// <summary>The object the pointer is over, as enter and exit events see it.</summary>
    public GameObject pointerEnter { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>Whether a press must move past the event system's threshold before drags start; a down handler may clear it.</summary>
    public bool useDragThreshold { get; set; } = true;
    public bool eligibleForClick { get; internal set; }

    /// <summary>Whether the pointer is held down.</summary>
    public bool pressed { get; internal set; }

    public int clickCount { get; internal set; }
}

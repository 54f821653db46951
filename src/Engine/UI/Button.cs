/*
 * Turns pointer events into a visual state and runs the click listeners. The handlers and the
 * enable, hierarchy and interactable hooks only update flags and then call Refresh, which asks
 * Wanted for the state and styles the graphic when the state or the graphic has changed. _styled
 * remembers which graphic carries the style, so ClearStyle can undo it before another graphic or
 * transition takes over. Clicks take a separate path through Press, which checks IsInteractable
 * and not the shown state.
 */
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.UI;

/// <summary>
/// A clickable element. A disabled component or a non-interactable button ignores clicks; the state it is in
/// (normal, highlighted, pressed, disabled) shows on its target graphic as a tint or a swapped sprite.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private ButtonClickedEvent _onClick = new();
    private bool _interactable = true;
    private Transition _transition = Transition.ColorTint;
    private SpriteState _spriteState;
    private ColorBlock _colors = ColorBlock.defaultColorBlock;
    private Graphic _targetGraphic;
    [NonSerialized] private bool _pointerDown;
    [NonSerialized] private bool _pointerInside;
    [NonSerialized] private SelectionState _state = SelectionState.Normal;
    /// <summary>
    /// The graphic last styled, which is the button's own one when _targetGraphic is unset; Refresh
    /// compares it by reference.
    /// </summary>
    [NonSerialized] private Graphic _styled;

    /// <summary>
    /// Null is replaced by an empty event, so Press can invoke it unchecked.
    /// </summary>
    public ButtonClickedEvent onClick { get => _onClick; set => _onClick = value ?? new ButtonClickedEvent(); }

    public bool interactable { get => _interactable; set { if (_interactable == value) return; _interactable = value; Refresh(); } }
    /// <summary>
    /// The style is cleared under the old transition first. That also empties _styled, without
    /// which Refresh would see the same state and graphic and return early. Going from tint to
    /// sprite swap while highlighted resets the tint to white, then sets the highlighted sprite.
    /// </summary>
    public Transition transition { get => _transition; set { if (_transition == value) return; ClearStyle(); _transition = value; Refresh(); } }
    public SpriteState spriteState { get => _spriteState; set { _spriteState = value; Refresh(); } }
    public ColorBlock colors { get => _colors; set { _colors = value; Refresh(); } }

    /// <summary>The graphic that shows the state; the button's own graphic when none is set.</summary>
    public Graphic targetGraphic { get => _targetGraphic; set { ClearStyle(); _targetGraphic = value; Refresh(); } }

    /// <summary>The image the button swaps sprites on, if its target graphic is one.</summary>
    public Image image { get => _targetGraphic as Image; set => targetGraphic = value; }

    /// <summary>The state shown now.</summary>
    public SelectionState currentState => _state;

    /// <summary>Whether a click would be acted on now.</summary>
    public bool IsInteractable() => _interactable && isActiveAndEnabled;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        _pointerDown = true;
        Refresh();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        _pointerDown = false;
        Refresh();
    }

    public void OnPointerEnter(PointerEventData eventData) { _pointerInside = true; Refresh(); }

    public void OnPointerExit(PointerEventData eventData) { _pointerInside = false; Refresh(); }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        Press();
    }

    /// <summary>Runs the click listeners if the button is interactable and enabled.</summary>
    internal void Press()
    {
        if (!IsInteractable()) return;
        _onClick.Invoke();
    }

    internal override void OnEnabledChanged(bool value)
    {
        // Both flags are forgotten, so a button disabled while held comes back as Normal, not
        // Pressed.
        if (!value) { _pointerDown = false; _pointerInside = false; }
        Refresh();
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (!active) { _pointerDown = false; _pointerInside = false; }
        Refresh();
    }

    internal override void OnAttached() => Refresh();

    /// <summary>
    /// The order sets the priority: non-interactable beats everything, and a disabled component
    /// shows Normal although it ignores clicks. Pressed beats highlighted, so a held button stays
    /// Pressed when the pointer leaves it.
    /// </summary>
    private SelectionState Wanted()
    {
        if (!_interactable) return SelectionState.Disabled;
        if (!_enabled) return SelectionState.Normal;
        if (_pointerDown) return SelectionState.Pressed;
        return _pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
    }

    private void Refresh()
    {
        // Setters may run before the button is attached; OnAttached calls Refresh again once it
        // is.
        if (_gameObject == null) return;
        var state = Wanted();
        // Without a target the own graphic is looked up on each call, so one added later is picked
        // up at the next refresh.
        var graphic = _targetGraphic != null ? _targetGraphic : GetComponent<Graphic>();
        if (state == _state && ReferenceEquals(graphic, _styled)) return;
        if (!ReferenceEquals(graphic, _styled)) ClearStyle();
        _state = state;
        _styled = graphic;
        // The state is recorded before this return, so currentState is right even with nothing to
        // style.
        if (graphic == null) return;
        switch (_transition)
        {
            case Transition.ColorTint:
                graphic.tintColor = TintFor(state) * _colors.colorMultiplier;
                break;
            case Transition.SpriteSwap:
                if (graphic is Image img) img.overrideSprite = SpriteFor(state);
                break;
        }
    }

    private void ClearStyle()
    {
        // Where == null holds for a reference that is still set, clearing it keeps Refresh from
        // matching it later.
        if (_styled == null) { _styled = null; return; }
        _styled.tintColor = Mathematics.Color.white;
        if (_styled is Image img) img.overrideSprite = null;
        _styled = null;
    }

    private Mathematics.Color TintFor(SelectionState state) => state switch
    {
        SelectionState.Highlighted => _colors.highlightedColor,
        SelectionState.Pressed => _colors.pressedColor,
        SelectionState.Selected => _colors.selectedColor,
        SelectionState.Disabled => _colors.disabledColor,
        _ => _colors.normalColor,
    };

    /// <summary>
    /// Normal yields null, the same value ClearStyle sets, so that state carries no override.
    /// </summary>
    private Sprite SpriteFor(SelectionState state) => state switch
    {
        SelectionState.Highlighted => _spriteState.highlightedSprite,
        SelectionState.Pressed => _spriteState.pressedSprite,
        SelectionState.Selected => _spriteState.selectedSprite,
        SelectionState.Disabled => _spriteState.disabledSprite,
        _ => null,
    };
}

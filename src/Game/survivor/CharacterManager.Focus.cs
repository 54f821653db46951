namespace SchoolEscape.Game.survivor;

public partial class CharacterManager
{
    /// <summary>Moves the interaction focus to <paramref name="newFocus"/> and focuses it from this character.</summary>
    public void SetFocus(Interactable newFocus)
    {
        if (newFocus != focus)
        {
            if (focus != null) focus.OnDeFoucsed();
            focus = newFocus;
        }
        if (newFocus != null) newFocus.OnFoucsed(transform);
    }

    /// <summary>Focuses the current focus again.</summary>
    public void SetFocus()
    {
        if (focus != null) SetFocus(focus);
    }

    public void RemoveFocus()
    {
        if (focus != null) focus.OnDeFoucsed();
        focus = null;
    }
}

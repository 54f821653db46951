namespace SchoolEscape.Game.survivor;

public partial class CharacterManager
{
    /// <summary>The heal button: starts the 10 s cure of the downed teammate in reach.</summary>
    public void Heal()
    {
        if (aiInteractable == null || aiInteractable.aiplayer == null || !aiInteractable.aiplayer.isDying) return;
        if (personController != null) personController.Heal();
        aiInteractable.Interact();
        Hide(heal_btn);
        isHealing = true;
        if (curePanel != null) curePanel.SetCureTime();
        if (isProp) ChangeHuman();
    }

    /// <summary>Ends the heal pose; a teammate still down drops back and its cure starts over next time.</summary>
    public void ExitHeal()
    {
        isHealing = false;
        if (personController != null) personController.ExitHeal();
        if (aiInteractable != null) aiInteractable.exitInteract();
    }
}

using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.survivor;

/// <summary>A world object the user's character can act on: a focus with a reach.</summary>
public partial class Interactable : MonoBehaviour
{
    public float radius = 3f;
    public Transform interactableTrans;
    public bool isFocus;
    public Transform player;
    public bool hasInteracted;
    public bool hasExitInteracted = true;

    public virtual void Interact() { }
    public virtual void exitInteract() { }
    public void OnFoucsed(Transform playerTrans) { }
    public void OnDeFoucsed() { }
}

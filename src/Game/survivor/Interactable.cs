using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;

namespace SchoolEscape.Game.survivor;

/// <summary>A world object the user's character can act on: a focus with a reach.</summary>
public partial class Interactable : MonoBehaviour
{
    public float radius = 3f;
    public Transform interactableTrans;
    public Transform player;
    public bool hasExitInteracted = true;

    private bool _isFocus;
    private bool _hasInteracted;

    public bool isFocus
    {
        get => _isFocus;
        set { _isFocus = value; RestWhenIdle(); }
    }

    public bool hasInteracted
    {
        get => _hasInteracted;
        set { _hasInteracted = value; RestWhenIdle(); }
    }

    /// <summary>True while Update has nothing to do; most of the school's objects wait unfocused all match.</summary>
    protected virtual bool UpdateIdle => !_isFocus || _hasInteracted;

    /// <summary>Lets the frame pass Update by while it is idle; called after anything <see cref="UpdateIdle"/> reads changes.</summary>
    protected void RestWhenIdle() => UpdateResting = UpdateIdle;

    protected override void Start()
    {
        var character = CharacterManager.Instance;
        if (character != null && character.body != null) player = character.body.transform;
        if (interactableTrans == null) interactableTrans = transform;
        // Joined now, so the first interaction in the middle of play builds no string.
        JoinedText.Of(InteractLine, name);
    }

    private const string InteractLine = "interact";

    /// <summary>What acting on this object does; the base only logs it.</summary>
    public virtual void Interact() => Log.Info(JoinedText.Of(InteractLine, name));

    public virtual void exitInteract() { }

    // A focused object interacts once when the focusing character comes within reach.
    protected override void Update()
    {
        if (!isFocus || hasInteracted || player == null || interactableTrans == null)
        {
            RestWhenIdle();
            return;
        }
        if (Vector3.Distance(player.position, interactableTrans.position) > radius) return;
        Interact();
        hasInteracted = true;
    }

    public void OnFoucsed(Transform playerTrans)
    {
        player = playerTrans;
        isFocus = true;
        hasInteracted = false;
        hasExitInteracted = false;
    }

    public void OnDeFoucsed()
    {
        player = null;
        isFocus = false;
        hasInteracted = false;
        hasExitInteracted = true;
    }
}

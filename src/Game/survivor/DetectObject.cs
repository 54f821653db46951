/*
 * Gathers the colliders on the "Object" layer within 3 units of this transform each frame and
 * hands one of them to CharacterManager as the object to copy. Update fills currentColliderObj
 * from the overlap query, then ChoiceObject copies that list to previousColliderObj, picks an
 * entry and shows or hides the interact prompt. SetOutLineActive works on the previous list, not
 * the current one.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.survivor;

/// <summary>Picks a copyable "Object" within reach of this object for the copied-object disguise, afresh every frame.</summary>
public class DetectObject : MonoBehaviour
{
    private const float Reach = 3f;
    private const int MaxFound = 32;

    public List<Collider> currentColliderObj = new(MaxFound);
    public List<Collider> previousColliderObj = new(MaxFound);
    public Collider colliderChoice;
    public bool detect;

    /// <summary>
    /// Reused every frame; only the first count entries belong to the latest query, and later slots
    /// may still hold older hits.
    /// </summary>
    [NonSerialized] private readonly Collider[] _found = new Collider[MaxFound];
    private int _objectMask;

    protected override void Start() => _objectMask = LayerMask.GetMask("Object");

    protected override void Update()
    {
        int count = Physics.OverlapSphereNonAlloc(transform.position, Reach, _found, _objectMask);
        currentColliderObj.Clear();
        for (int i = 0; i < count; i++) currentColliderObj.Add(_found[i]);
        ChoiceObject();
    }

    public void ChoiceObject()
    {
        var character = CharacterManager.Instance;
        if (currentColliderObj.Count == 0)
        {
            colliderChoice = null;
            if (character == null) return;
            character.selectedObj = null;
            if (character.ui_Interact != null) character.ui_Interact.SetActive(false);
            return;
        }
        // Reached only with a non-empty set, so previousColliderObj keeps the last objects found
        // after the character walks away, and their outlines can still be cleared.
        previousColliderObj.Clear();
        previousColliderObj.AddRange(currentColliderObj);
        colliderChoice = currentColliderObj[GameRandom.Current.Range(0, currentColliderObj.Count - 1)];
        if (character == null) return;
        character.selectedObj = colliderChoice;
        // While isObject is set the choice is still renewed, but the prompt is not switched on.
        if (character.ui_Interact != null && !character.isObject) character.ui_Interact.SetActive(true);
    }

    /// <summary>Highlights or clears the last set found; clearing also forgets it.</summary>
    public void SetOutLineActive(bool active)
    {
        for (int i = 0; i < previousColliderObj.Count; i++)
        {
            var collider = previousColliderObj[i];
            if (collider == null) continue;
            var outline = collider.GetComponent<Outline>();
            if (outline != null) outline.enabled = active;
        }
        detect = false;
        if (!active) previousColliderObj.Clear();
    }
}

/*
 * Reacts when the collider at the view centre changes: entering a copyable one outlines it, stores
 * it on the character and shows the prompt, and leaving undoes this. CollisionProcess raises exit
 * before enter, so moving straight between two objects ends with the new one selected.
 */
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;

namespace SchoolEscape.Game.survivor;

public partial class RaySelectObject
{
    /// <summary>
    /// A case-sensitive substring test, so a longer tag that contains "Object" passes too.
    /// </summary>
    private static bool IsCopyable(Collider collider) => collider.tag.Contains("Object", StringComparison.Ordinal);

    private void SelectObject(Collider collider)
    {
        if (!IsCopyable(collider)) return;
        SetOutline(collider, true);
        var character = Character;
        if (character == null) return;
        character.selectedObj = collider;
        if (character.ui_Interact != null) character.ui_Interact.SetActive(true);
    }

    private void DeselectObject(Collider collider)
    {
        if (!IsCopyable(collider)) return;
        SetOutline(collider, false);
        var character = Character;
        if (character == null) return;
        character.selectedObj = null;
        if (character.ui_Interact != null) character.ui_Interact.SetActive(false);
    }

    /// <summary>
    /// Can be null; callers check this after the outline has already been switched.
    /// </summary>
    private CharacterManager Character
    {
        get
        {
            var own = GetComponent<CharacterManager>();
            return own != null ? own : CharacterManager.Instance;
        }
    }

    private static void SetOutline(Collider collider, bool shown)
    {
        var outline = collider.GetComponent<Outline>();
        if (outline != null) outline.enabled = shown;
    }
}

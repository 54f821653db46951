using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.survivor;

public partial class CharacterManager
{
    /// <summary>The copy button: a copy of the selected object rides on the character in place of the body.</summary>
    public void ChangeSelectedObject()
    {
        if (selectedObj == null || initialPos == null) return;
        Hide(ui_Interact);
        Show(ui_Resrt);
        if (inputs != null) inputs.interact = false;
        isObject = true;
        var source = selectedObj.transform;
        var copy = Instantiate(selectedObj.gameObject, initialPos);
        copy.transform.localPosition = Vector3.zero;
        copy.transform.localRotation = source.rotation;
        copy.transform.localScale = source.localScale;
        copy.layer = PlayerLayer;
        copy.tag = "Player";
        if (body != null) body.SetActive(false);
        DetectOnlyObject();
    }

    /// <summary>The reset button: the copy goes and the body comes back.</summary>
    public void ReturnToAdultForm()
    {
        isObject = false;
        if (initialPos != null) CopyAnchor.DropCopy(initialPos);
        Hide(ui_Resrt);
        if (body != null) body.SetActive(true);
    }

    /// <summary>Keeps only the newest copy on the anchor.</summary>
    public void DetectOnlyObject() => CopyAnchor.KeepNewestCopy(initialPos);
}

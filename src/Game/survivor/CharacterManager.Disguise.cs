using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.survivor;

public partial class CharacterManager
{
    private static readonly Vector3 HumanPivot = new(0f, 1.375f, 0f);
    private static readonly Vector3 PropPivot = new(0f, 0.6f, 0f);
    private static readonly Vector3 SmokeLift = new(0f, 0.5f, 0f);

    /// <summary>The disguise button: into the character's own prop, or back to human form; 2.5 s cooldown.</summary>
    public void ChangeProp()
    {
        if (death || changeTime >= 0.1f) return;
        PlayTransformEffect();
        LeaveOwnDecoding();
        if (!body.activeSelf || isProp) ShowHumanForm();
        else ShowPropForm(currentPropIndex);
        changeTime = changeCD;
    }

    /// <summary>The scene-prop button: uses the prop in reach.</summary>
    public void SetChangeClick()
    {
        if (currentPropInteract != null) currentPropInteract.Interact();
    }

    /// <summary>Into a scene prop's kind; each use spends a charge, and the disguise still happens without one.</summary>
    public void ChangePropByType(PropType propType)
    {
        if (death) return;
        if (changeNum > 0) changeNum--;
        ChangePropByScene(propType);
    }

    /// <summary>The prop form of the given kind, without the disguise button's cooldown.</summary>
    public void ChangePropByScene(PropType propType)
    {
        Hide(sceneChange_btn);
        PlayTransformEffect();
        LeaveOwnDecoding();
        HideProps();
        currentPropIndex = (int)propType;
        ShowPropForm(currentPropIndex);
    }

    /// <summary>Back to human form, without a cooldown.</summary>
    public void ChangeHuman()
    {
        PlayTransformEffect();
        ShowHumanForm();
    }

    /// <summary>Sets the capsule's radius and height.</summary>
    public void ChangePlayerColliderSize(float _radius, float _height)
    {
        characterController.radius = _radius;
        characterController.height = _height;
    }

    private void OfferSceneProp(Collider other)
    {
        Show(sceneChange_btn);
        if (changeNum == 0 && sceneChange_btn != null && sceneChange_btn.transform.childCount > 0)
            sceneChange_btn.transform.GetChild(0).gameObject.SetActive(true);
        if (currentPropInteract != null && currentPropInteract.outline != null) currentPropInteract.outline.enabled = false;
        currentPropInteract = other.GetComponentInParent<PropInteract>();
        if (currentPropInteract != null && currentPropInteract.outline != null) currentPropInteract.outline.enabled = true;
    }

    private void LeaveSceneProp()
    {
        Hide(sceneChange_btn);
        if (currentPropInteract != null && currentPropInteract.outline != null) currentPropInteract.outline.enabled = false;
        currentPropInteract = null;
    }

    // Leaving a machine stops it whoever decodes it, and the machine last in reach may be a teammate's work
    // far away: only the user's own decoding is broken off.
    private void LeaveOwnDecoding()
    {
        if (repair && currentMachine != null && personController != null) personController.OutMachine();
    }

    private void CountDownDisguise()
    {
        if (changeTime < 0f) return;
        changeTime -= Time.deltaTime;
        if (changeCDImage != null) changeCDImage.fillAmount = changeTime / changeCD;
    }

    // Five chances in ten the hunter loses sight of who it was chasing.
    private static void MaybeShakeOffHunter()
    {
        if (GameRandom.Current.Range(0, 9) > 4) EventListener.Dispatch(MatchEvents.HunterLetGo);
    }

    private void PlayTransformEffect()
    {
        var anchor = body != null ? body.transform.parent : null;
        if (anchor != null) PuffSmoke(anchor.position + SmokeLift);
        if (SoundManager.instance != null) SoundManager.instance.PlayEffect(SoundName.deformation, 1f);
    }

    private void ShowHumanForm()
    {
        HideProps();
        body.SetActive(true);
        isProp = false;
        SetPivot(HumanPivot);
    }

    private void ShowPropForm(int index)
    {
        body.SetActive(false);
        isProp = true;
        if (index >= 0 && index < propList.Count) propList[index].SetActive(true);
        MaybeShakeOffHunter();
        SetPivot(PropPivot);
    }

    private void HideProps()
    {
        for (int i = 0; i < propList.Count; i++)
            if (propList[i] != null) propList[i].SetActive(false);
    }

    private void SetPivot(Vector3 localPosition)
    {
        if (cameraPivot != null) cameraPivot.transform.localPosition = localPosition;
    }

    private void CollectPropList()
    {
        propList.Clear();
        if (propListParent == null) return;
        var parent = propListParent.transform;
        for (int i = 0; i < parent.childCount; i++) propList.Add(parent.GetChild(i).gameObject);
    }
}

/*
 * Makes the model of the side being played visible and the one the animator drives.
 * ShowCharacterModel switches the two model parents, then passes the chosen index to the survivor
 * or the hunter path. Both go through TakeModel, which rebinds the Animator and sets currentGo,
 * and keep the body mesh in skinMeshRender.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.match;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.survivor;

public partial class CharacterManager
{
    /// <summary>Shows the chosen side's model and hands its rig to the character's animator.</summary>
    public void ShowCharacterModel()
    {
        var game = GameManager.Instance;
        bool survivor = GameSys.IsSurvivorSide;
        Show(hiderModelListParent, survivor);
        Show(hunterModelListParent, !survivor);
        // Without a GameManager the survivor falls back to model 0 and the hunter to index 4,
        // which HunterSkin maps to slot 0.
        if (survivor) ShowSurvivorModel(game != null ? game.currentHideIndex : 0);
        else ShowHunterModels(game != null ? game.currentHunterIndex : 4);
    }

    private void ShowSurvivorModel(int index)
    {
        if (hiderModelList == null) return;
        for (int i = 0; i < hiderModelList.Length; i++)
            if (hiderModelList[i] != null) hiderModelList[i].SetActive(i == index);
        // An index outside the list has just hidden all the models; the previous rig and mesh
        // references stay as they were.
        if (index < 0 || index >= hiderModelList.Length || hiderModelList[index] == null) return;
        TakeModel(hiderModelList[index]);
        skinMeshRender = BodyMesh(currentGo);
    }

    // Every hunter model wears the chosen skin; with several models the last one ends up driven.
    private void ShowHunterModels(int hunterIndex)
    {
        if (hunterModelList == null) return;
        var skin = HunterSkin(hunterIndex);
        foreach (var model in hunterModelList)
        {
            if (model == null) continue;
            model.SetActive(true);
            TakeModel(model);
            var mesh = BodyMesh(model);
            if (mesh != null && skin != null) mesh.material = skin;
            skinMeshRender = mesh;
        }
    }

    private Material HunterSkin(int hunterIndex)
    {
        // Index 5 gives slot 1, 6 gives slot 2 and others slot 0; a slot past the array yields
        // null, and the model keeps its own material.
        int slot = hunterIndex == 5 ? 1 : hunterIndex == 6 ? 2 : 0;
        return materialArr != null && slot < materialArr.Length ? materialArr[slot] : null;
    }

    private void TakeModel(GameObject model)
    {
        var animator = GetComponent<Animator>();
        if (animator != null) animator.avatar = new Avatar(model.transform);
        currentGo = model;
    }

    private static SkinnedMeshRenderer BodyMesh(GameObject model) =>
        model != null && model.transform.childCount > 0 ? model.transform.GetChild(0).GetComponent<SkinnedMeshRenderer>() : null;
}

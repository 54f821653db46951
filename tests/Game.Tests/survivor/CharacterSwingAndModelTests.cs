/*
 * Checks how long a swing holds back the next one, and which body ShowCharacterModel shows and
 * hands to the animator on each side. ModelLists must run before ShowCharacterModel, because it
 * builds the bodies and assigns them to Character; the tests then compare active flags, renderer
 * and avatar root with the bodies it returned.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.models;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public class CharacterSwingAndModelTests : CharacterFixture
{
    [Fact]
    public void AttackEvent_SwingRestsForOneAndAHalfSeconds()
    {
        Character.AttackEvent();
        Assert.False(Character.canAtk);
        // Reads the flag at 1.45 s and 1.55 s, on either side of the 1.5 s rest, so the rounding
        // of a single frame does not decide the result.
        Host.TickSeconds(1.45f);
        Assert.False(Character.canAtk);
        Host.TickSeconds(0.1f);
        Assert.True(Character.canAtk);
    }

    [Fact]
    public void ShowCharacterModel_SurvivorSide_ShowsOnlyTheChosenModelAndDrivesItsRig()
    {
        var (hiders, _) = ModelLists(3, 1);
        Game.isHidden = true;
        Game.currentHideIndex = 2;

        Character.ShowCharacterModel();

        Assert.True(Character.hiderModelListParent.activeSelf);
        Assert.False(Character.hunterModelListParent.activeSelf);
        for (int i = 0; i < hiders.Length; i++) Assert.Equal(i == 2, hiders[i].activeSelf);
        Assert.Same(hiders[2], Character.currentGo);
        Assert.Same(hiders[2].transform.GetChild(0).GetComponent<SkinnedMeshRenderer>(), Character.skinMeshRender);
        // The avatar must be rooted in the shown body, or the animator would move bones that
        // nobody sees.
        Assert.Same(hiders[2].transform, Root.GetComponent<Animator>().avatar.root);
    }

    /// <summary>
    /// Hunter indices start at 4, so the skin is the index minus 4: index 5 wears materialArr[1].
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    public void ShowCharacterModel_HunterSide_EveryHunterModelWearsTheChosenSkinAndTheLastIsDriven(int hunterIndex, int skin)
    {
        var (_, hunters) = ModelLists(2, 2);
        Character.materialArr = new[] { new Material("Skin0"), new Material("Skin1"), new Material("Skin2") };
        Game.isHidden = false;
        Game.currentHunterIndex = hunterIndex;

        Character.ShowCharacterModel();

        Assert.False(Character.hiderModelListParent.activeSelf);
        Assert.True(Character.hunterModelListParent.activeSelf);
        // Unlike the survivor side, both bodies are switched on and skinned, while only the last,
        // hunters[1] of two, becomes currentGo. The skin is compared by reference, so a copy of
        // the material would fail.
        foreach (var model in hunters)
        {
            Assert.True(model.activeSelf);
            Assert.Same(Character.materialArr[skin], model.transform.GetChild(0).GetComponent<SkinnedMeshRenderer>().sharedMaterial);
        }
        Assert.Same(hunters[1], Character.currentGo);
        Assert.Same(hunters[1].transform.GetChild(0).GetComponent<SkinnedMeshRenderer>(), Character.skinMeshRender);
        Assert.Same(hunters[1].transform, Root.GetComponent<Animator>().avatar.root);
    }

    /// <summary>
    /// Hiders are built from model 0 upwards and hunters from model 4, so more than four hiders
    /// would start to build hunter models.
    /// </summary>
    private (GameObject[] hiders, GameObject[] hunters) ModelLists(int hiderCount, int hunterCount)
    {
        var hiderParent = Child(Root, "Hiders");
        var hunterParent = Child(Root, "Hunters");
        var hiders = new GameObject[hiderCount];
        for (int i = 0; i < hiderCount; i++) hiders[i] = Placed(CharacterModels.Build(i), hiderParent);
        var hunters = new GameObject[hunterCount];
        for (int i = 0; i < hunterCount; i++) hunters[i] = Placed(CharacterModels.Build(4 + i), hunterParent);
        Character.hiderModelListParent = hiderParent;
        Character.hunterModelListParent = hunterParent;
        Character.hiderModelList = hiders;
        Character.hunterModelList = hunters;
        return (hiders, hunters);
    }

    /// <summary>
    /// Each body starts switched off, so one found active later was switched on by
    /// ShowCharacterModel.
    /// </summary>
    private static GameObject Placed(GameObject model, GameObject parent)
    {
        model.transform.SetParent(parent.transform, false);
        model.SetActive(false);
        return model;
    }
}

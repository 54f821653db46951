/*
 * Covers the bar of items carried into a match and the invisibility effect. SetPropInGame takes a
 * list of item keys, fills the slots from the first on and leaves the rest hidden; pressing a
 * slot's button hides it. Invisible lowers the alpha scale on the materials of the shown body for
 * five seconds, and CancelInvisible puts it back to 1. The helpers create the slots, icons and
 * meshes that the fixture lacks.
 */
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.progress;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public class CharacterItemBarTests : CharacterFixture
{
    [Fact]
    public void SetPropInGame_TwoItems_FillsTheFirstSlotsWithIconsAndEachSlotHidesAfterUse()
    {
        var slots = Slots(3);
        // Icons are registered before SetPropInGame runs, since it looks them up by path while
        // filling the slots.
        var shoes = Icon("PeekIcon/yxcz_daoju_2");
        var cloak = Icon("PeekIcon/yxcz_daoju_8");

        Character.SetPropInGame(new List<string> { "speedShoes", "invisibleClothes" });

        Assert.True(slots[0].activeSelf);
        Assert.True(slots[1].activeSelf);
        Assert.False(slots[2].activeSelf);
        Assert.Same(shoes, slots[0].GetComponent<Image>().sprite);
        Assert.Same(cloak, slots[1].GetComponent<Image>().sprite);
        // The loaded icon is also kept in iconDic under its path.
        Assert.Same(shoes, AssetManager.instance.iconDic["PeekIcon/yxcz_daoju_2"]);

        // Slots adds no listener of its own, so the hiding comes from what SetPropInGame attached,
        // and it must affect this slot only.
        slots[1].GetComponent<Button>().onClick.Invoke();
        Assert.True(slots[0].activeSelf);
        Assert.False(slots[1].activeSelf);
    }

    [Fact]
    public void SetPropInGame_UnknownKey_ShowsTheSlotWithoutAnIcon()
    {
        var slots = Slots(1);
        // An unknown key still takes up a slot; the missing icon leaves the sprite null and must
        // not throw.
        Character.SetPropInGame(new List<string> { "mystery" });
        Assert.True(slots[0].activeSelf);
        Assert.Null(slots[0].GetComponent<Image>().sprite);
    }

    [Fact]
    public void Invisible_MakesTheShownBodySeeThroughForFiveSecondsAndLeavesOthersOpaque()
    {
        // One material is shared by both bodies on purpose: fading the shared asset instead of the
        // body's own instances would make the other body see-through too.
        var shared = new Material("Student");
        // Two material slots, so that fading only the first would fail the check.
        var mesh = BodyWith(shared, shared);
        var other = BodyWith(shared);
        Character.skinMeshRender = mesh;

        Character.Invisible();
        Assert.True(Character.isInvisible);
        Assert.All(mesh.materials, m => Assert.Equal(0.3f, m.GetFloat(Material.AlphaScaleName)));
        Assert.Equal(1f, other.GetSharedMaterial(0).GetFloat(Material.AlphaScaleName));

        // 4.9 seconds is just inside the five, and 0.2 more passes them.
        Host.TickSeconds(4.9f);
        Assert.True(Character.isInvisible);
        Host.TickSeconds(0.2f);
        Assert.False(Character.isInvisible);
        Assert.All(mesh.materials, m => Assert.Equal(1f, m.GetFloat(Material.AlphaScaleName)));
    }

    [Fact]
    public void CancelInvisible_WithoutAMeshSet_FindsItOnTheShownModel()
    {
        var model = Child(Root, "Model");
        var mesh = Child(model, "Body").AddComponent<SkinnedMeshRenderer>();
        mesh.sharedMaterials = new[] { new Material("Student") };
        // Faded by hand, as Invisible would have left it, so the later 1 shows that
        // CancelInvisible really wrote the value.
        mesh.material.SetFloat(Material.AlphaScaleName, 0.3f);
        Character.currentGo = model;
        // With no mesh set, CancelInvisible has to search below currentGo; it also keeps what it
        // finds in skinMeshRender.
        Character.skinMeshRender = null;

        Character.CancelInvisible();

        Assert.Same(mesh, Character.skinMeshRender);
        Assert.Equal(1f, mesh.material.GetFloat(Material.AlphaScaleName));
    }

    private Sprite Icon(string path)
    {
        var sprite = Sprite.Create(new Texture2D(8, 8));
        // Registered under the path the game asks for, so no image file is needed. The sprite is
        // returned for comparison by reference.
        Engine.Assets.Register(path, sprite);
        return sprite;
    }

    private GameObject[] Slots(int count)
    {
        var bar = Child(Root, "ItemBar");
        var slots = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            slots[i] = Child(bar, "Slot" + i);
            slots[i].AddComponent<Image>();
            slots[i].AddComponent<Button>();
            // Slots start hidden, so a visible one was switched on by SetPropInGame.
            slots[i].SetActive(false);
        }
        Character.propShopList = slots;
        return slots;
    }

    private SkinnedMeshRenderer BodyWith(params Material[] materials)
    {
        var mesh = Child(Root, "Body").AddComponent<SkinnedMeshRenderer>();
        // Assigned through sharedMaterials so that two bodies can hold the very same Material
        // object.
        mesh.sharedMaterials = materials;
        return mesh;
    }
}

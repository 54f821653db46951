/*
 * Checks when a renderer uses a shared material and when it makes its own copy, along with the
 * mesh it draws and its bounds. Reading material or materials gives the renderer private copies
 * and puts them in its slots, while sharedMaterial and GetSharedMaterial show what the slots hold.
 * Tests change _AlphaScale, which starts at 1, on one side and look for the change on the other.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Rendering;

public class RendererMaterialTests : EngineFixture
{
    /// <summary>
    /// Assigns through sharedMaterials, so the slots start out holding the very instances passed
    /// in, with no copies made yet.
    /// </summary>
    private static MeshRenderer Body(string name, params Material[] shared)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.Box();
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterials = shared;
        return r;
    }

    [Fact]
    public void Material_ChangedOnOneRenderer_OthersSharingItStayOpaque()
    {
        var skin = new Material("Skin");
        var a = Body("a", skin);
        var b = Body("b", skin);

        a.material.SetFloat("_AlphaScale", 0.3f);

        Assert.Equal(0.3f, a.material.GetFloat("_AlphaScale"));
        Assert.Equal(1f, b.sharedMaterial.GetFloat("_AlphaScale"));
        Assert.Equal(1f, skin.GetFloat("_AlphaScale"));
        // The copy has replaced the slot's content, so both properties now return the same
        // instance.
        Assert.Same(a.material, a.sharedMaterial);
    }

    [Fact]
    public void Materials_EverySlot_IsThisRenderersOwnCopyOnce()
    {
        var first = new Material("First");
        var second = new Material("Second");
        var r = Body("a", first, second);

        var own = r.materials;
        foreach (var m in own) m.SetFloat("_AlphaScale", 0.3f);

        Assert.Equal(2, own.Length);
        Assert.NotSame(first, own[0]);
        Assert.NotSame(second, own[1]);
        // A second read has to return the existing copy; a fresh one would lose the 0.3 just
        // written.
        Assert.Same(own[0], r.materials[0]);
        Assert.Equal(1f, first.GetFloat("_AlphaScale"));
        Assert.Equal(0.3f, r.GetSharedMaterial(1).AlphaScale);
    }

    [Fact]
    public void Material_Assigned_IsUsedAsSharedAndCopiedOnNextRead()
    {
        var skin = new Material("Skin");
        var hunterSkin = new Material("HunterSkin") { color = Color.red };
        var r = Body("a", skin);
        // Reading once makes a private copy, so the assignment below has to replace an owned
        // material and not just a shared one.
        _ = r.material;

        r.material = hunterSkin;
        Assert.Same(hunterSkin, r.sharedMaterial);

        // The assigned material counts as shared again, so this read copies it: hunterSkin keeps
        // its 1, and the copy carries over the red colour.
        r.materials[0].SetFloat("_AlphaScale", 0.3f);
        Assert.Equal(1f, hunterSkin.GetFloat("_AlphaScale"));
        Assert.Equal(Color.red, r.sharedMaterial.color);
    }

    [Fact]
    public void Instantiate_RendererWithOwnCopy_CopyMakesItsOwnOnFirstRead()
    {
        var skin = new Material("Skin");
        var original = Body("a", skin);
        // The original already owns a copy, so the clone must not take that instance for its own
        // and write into it.
        var originalOwn = original.material;

        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<MeshRenderer>();
        copy.material.SetFloat("_AlphaScale", 0.3f);

        Assert.NotSame(originalOwn, copy.material);
        Assert.Equal(1f, originalOwn.GetFloat("_AlphaScale"));
        Assert.NotNull(copy.DrawnMesh);
    }

    [Fact]
    public void SkinnedMeshRenderer_WithoutFilter_DrawsItsOwnMesh()
    {
        var go = new GameObject("body");
        var smr = go.AddComponent<SkinnedMeshRenderer>();
        Assert.Null(smr.DrawnMesh);
        smr.sharedMesh = Primitives.Sphere();
        Assert.Same(smr.sharedMesh, smr.DrawnMesh);
        // With no material assigned there is nothing to copy, and the read gives null.
        Assert.Null(smr.material);
    }

    [Fact]
    public void Bounds_FollowTheTransform()
    {
        var r = Body("a", new Material());
        r.transform.position = new Vector3(3f, 1f, 0f);
        r.transform.localScale = new Vector3(2f, 4f, 2f);
        // The unit box is scaled to 2 x 4 x 2 and centred on the new position, with no Tick in
        // between, so the bounds must reflect the transform when read.
        var b = r.bounds;
        Assert.Equal(new Vector3(3f, 1f, 0f), b.center);
        Assert.Equal(new Vector3(2f, 4f, 2f), b.size);
    }
}

/*
 * Checks which renderers, lights and outlines a RenderWorld lists as scene objects are shown,
 * hidden, copied and destroyed. Drawn builds a complete renderer, and Listed looks it up in the
 * world belonging to the fixture's engine. Hiding takes effect at once, while destruction is
 * carried out at the end of a frame, so the tests call Tick after Destroy before they look at the
 * lists.
 */
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Rendering;

public class RenderWorldTests : EngineFixture
{
    private RenderWorld World => RenderWorld.Of(Engine);

    /// <summary>
    /// Builds a renderer with both a mesh and a material. Under a hidden parent the object is
    /// inactive in the hierarchy by the time its components are added.
    /// </summary>
    private static MeshRenderer Drawn(string name, Transform parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.Box();
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material();
        return r;
    }

    private bool Listed(Renderer r)
    {
        // Compares by reference because the engine's own equality treats two destroyed objects as
        // equal, which could report a match for the wrong renderer.
        for (int i = 0; i < World.RendererCount; i++)
            if (ReferenceEquals(World.GetRenderer(i), r)) return true;
        return false;
    }

    [Fact]
    public void Renderer_HiddenShownAndDestroyed_LeavesAndRejoinsTheWorld()
    {
        var parent = new GameObject("parent");
        var a = Drawn("a", parent.transform);
        var b = Drawn("b");
        Assert.True(Listed(a) && Listed(b));

        parent.SetActive(false);
        Assert.False(Listed(a));
        Assert.True(Listed(b));

        parent.SetActive(true);
        Assert.True(Listed(a));

        EngineObject.Destroy(b.gameObject);
        Tick();
        Assert.False(Listed(b));
        Assert.Equal(1, World.RendererCount);

        // Only the component is destroyed here, not its object: losing the renderer alone must be
        // enough to leave the world.
        EngineObject.Destroy(a);
        Tick();
        Assert.Equal(0, World.RendererCount);
    }

    [Fact]
    public void Renderer_AddedUnderHiddenParent_JoinsOnlyWhenShown()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var r = Drawn("child", parent.transform);
        Assert.False(Listed(r));
        parent.SetActive(true);
        Assert.True(Listed(r));
    }

    [Fact]
    public void CopiesAndTemplates_JoinTheWorld()
    {
        var original = Drawn("original");
        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<MeshRenderer>();
        // The type argument is EngineObject, so the result has to be cast back to GameObject
        // before its renderer can be fetched.
        var built = ((GameObject)EngineObject.Instantiate<EngineObject>(new Template("t", () => Drawn("built").gameObject))).GetComponent<MeshRenderer>();
        Assert.True(Listed(original) && Listed(copy) && Listed(built));
        // Original, copy and built make three; a fourth entry would mean that building from a
        // template had left an extra renderer behind.
        Assert.Equal(3, World.RendererCount);
    }

    /// <summary>
    /// Removing by moving the last entry into the gap turns r0 r1 r2 r3 r4 into r0 r4 r2 r3 and
    /// then r0 r4 r2. Hiding r0 afterwards only works if the moved r4 and r2 are still tracked at
    /// their proper places; a stale index would drop the wrong renderer.
    /// </summary>
    [Fact]
    public void SwapBackRemoval_KeepsEveryOtherRendererListed()
    {
        var list = new List<MeshRenderer>();
        for (int i = 0; i < 5; i++) list.Add(Drawn("r" + i));
        EngineObject.Destroy(list[1].gameObject);
        EngineObject.Destroy(list[3].gameObject);
        Tick();
        list[0].gameObject.SetActive(false);
        Assert.Equal(new[] { false, false, true, false, true }, list.Select(Listed).ToArray());
        list[0].gameObject.SetActive(true);
        Assert.Equal(3, World.RendererCount);
    }

    [Fact]
    public void Sun_IsTheFirstShownEnabledDirectionalLight()
    {
        Assert.Null(World.Sun);
        var first = new GameObject("sun1").AddComponent<Light>();
        var second = new GameObject("sun2").AddComponent<Light>();
        // Both lights qualify as added, so the earlier one wins. Disabling it and then hiding the
        // second shows that either state rules a light out.
        Assert.Same(first, World.Sun);
        first.enabled = false;
        Assert.Same(second, World.Sun);
        second.gameObject.SetActive(false);
        Assert.Null(World.Sun);
    }

    [Fact]
    public void Outline_HiddenOrDestroyed_LeavesTheWorld_DisabledStaysListed()
    {
        var a = Drawn("a").gameObject.AddComponent<Outline>();
        var b = Drawn("b").gameObject.AddComponent<Outline>();
        b.enabled = false;
        // A disabled outline still counts, unlike a disabled light, which is passed over as Sun.
        Assert.Equal(2, World.OutlineCount);

        a.gameObject.SetActive(false);
        // With a gone, b is the only entry left and so must be found at index 0.
        Assert.Same(b, World.GetOutline(0));
        Assert.Equal(1, World.OutlineCount);

        EngineObject.Destroy(b);
        Tick();
        Assert.Equal(0, World.OutlineCount);
        a.gameObject.SetActive(true);
        Assert.Same(a, World.GetOutline(0));
    }
}

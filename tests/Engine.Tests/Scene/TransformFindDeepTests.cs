/*
 * Checks Transform.FindDeep, which searches below a transform by name, on one small tree rebuilt
 * by Tree for each case. The tree holds two objects of the same name at different depths and one
 * under an inactive parent, so order and visibility can both be told from the result.
 */
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Scene;

public class TransformFindDeepTests : EngineFixture
{
    // root ─ a ─ a1 ─ "twin" (deep)
    //      │    └ hidden (inactive) ─ "only"
    //      └ "twin" (shallow, second child of root)
    private (Transform root, Transform deepTwin, Transform shallowTwin, Transform only) Tree()
    {
        var root = new GameObject("root").transform;
        var a = Child(root, "a");
        var a1 = Child(a, "a1");
        var deepTwin = Child(a1, "twin");
        var hidden = Child(a, "hidden");
        hidden.gameObject.SetActive(false);
        var only = Child(hidden, "only");
        // Nearer the root than the other "twin" but in a later branch. A level-by-level search
        // would return this one; depth-first goes through "a" and "a1" first and returns the deep
        // one.
        var shallowTwin = Child(root, "twin");
        return (root, deepTwin, shallowTwin, only);
    }

    private static Transform Child(Transform parent, string name)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        return t;
    }

    [Fact]
    public void FindDeep_SeveralOfOneName_GivesTheFirstDepthFirst()
    {
        var (root, deepTwin, _, _) = Tree();

        Assert.Same(deepTwin, root.FindDeep("twin"));
    }

    [Fact]
    public void FindDeep_UnderAnInactiveObject_StillFindsIt()
    {
        var (root, _, _, only) = Tree();

        Assert.Same(only, root.FindDeep("only"));
    }

    [Theory]
    [InlineData("root")]
    [InlineData("missing")]
    public void FindDeep_ItselfOrANameNotBelow_GivesNull(string name)
    {
        var (root, _, _, _) = Tree();

        // The search starts with the children, so the transform's own name is no match.
        Assert.Null(root.FindDeep(name));
    }
}

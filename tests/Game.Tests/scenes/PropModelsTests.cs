/*
 * Builds each disguise prop by its kind number and checks its name, size, footing and vertex
 * colours, and that a number out of range is refused.
 */
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Game.content.models;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

public class PropModelsTests : GameTestFixture
{
    public PropModelsTests() => Engine.MakeCurrent();

    /// <summary>
    /// Yields one case per kind, so a new kind is covered without a change here.
    /// </summary>
    public static TheoryData<int> Kinds()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < PropModels.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Build_Kind_StandsOnTheGroundAtAPropsSize(int kind)
    {
        var prop = PropModels.Build(kind);
        Assert.Equal(PropModels.Names[kind], prop.name);
        var b = prop.GetComponent<MeshRenderer>().bounds;
        Assert.Equal(0f, b.min.y, 2);
        Assert.InRange(b.size.y, 0.4f, 1.1f);
        Assert.InRange(Math.Max(b.size.x, b.size.z), 0.3f, 1.2f);
        Assert.InRange(b.center.x, -0.1f, 0.1f);
        // A mesh needs one colour per vertex, so the two counts must agree.
        Assert.Equal(prop.GetComponent<MeshFilter>().sharedMesh.vertexCount, prop.GetComponent<MeshFilter>().sharedMesh.colors.Length);
    }

    /// <summary>
    /// The position in this list is the kind number: Chair, for example, is 3.
    /// </summary>
    [Fact]
    public void Names_FollowThePropKindOrder() =>
        Assert.Equal(new[] { "Box", "Dianziqin", "Lanqiu", "Chair", "Lvcao", "Luntai", "Lajixiang", "Jita", "Banggongyi", "Hongyizi", "Dengzi", "Shuyi" },
            PropModels.Names);

    /// <summary>
    /// Count is the first number past the last valid kind.
    /// </summary>
    [Fact]
    public void Build_UnknownKind_IsRefused() => Assert.Throws<ArgumentOutOfRangeException>(() => PropModels.Build(PropModels.Count));
}

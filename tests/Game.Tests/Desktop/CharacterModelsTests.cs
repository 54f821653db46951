/*
 * Builds the character models for indices 0 to 6 and checks their size, footing and vertex
 * colours, that copies share a mesh but not material values, and that an index equal to Count is
 * refused.
 */
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Game.content.models;
using Xunit;

namespace SchoolEscape.Game.Tests.Desktop;

public class CharacterModelsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case inherits engine state
    /// from another.
    /// </summary>
    private readonly GameEngine _engine = new(seed: 1);

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Build_EachCharacter_StandsOnTheGroundWithItsBodyOnChild0(int index)
    {
        var model = CharacterModels.Build(index);

        var body = model.transform.GetChild(0).GetComponent<SkinnedMeshRenderer>();
        Assert.NotNull(body);
        Assert.Single(body.materials);
        var bounds = body.sharedMesh.bounds;
        // Compared to two decimals, so a lowest point of 0.004 still counts as standing on the
        // ground.
        Assert.Equal(0f, bounds.min.y, 2);
        Assert.InRange(bounds.max.y, 1.55f, 2.0f);
        Assert.InRange(bounds.center.x, -0.05f, 0.05f);
        Assert.Equal(body.sharedMesh.vertexCount, body.sharedMesh.colors.Length);
    }

    [Fact]
    public void Build_TwoCopies_ShareTheMeshButFadeApart()
    {
        var a = CharacterModels.Build(2).GetComponentInChildren<SkinnedMeshRenderer>();
        var b = CharacterModels.Build(2).GetComponentInChildren<SkinnedMeshRenderer>();

        // Fading one copy must leave the other at 1, although both draw the same mesh object.
        a.material.SetFloat("_AlphaScale", 0.3f);

        Assert.Same(a.sharedMesh, b.sharedMesh);
        Assert.Equal(1f, b.material.GetFloat("_AlphaScale"));
        Assert.NotSame(CharacterModels.BodyMesh(1), CharacterModels.BodyMesh(2));
    }

    [Fact]
    public void Build_UnknownIndex_IsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => CharacterModels.Build(CharacterModels.Count));
}

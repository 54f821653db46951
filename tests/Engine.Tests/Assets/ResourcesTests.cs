/*
 * Registers assets under slash-separated paths and checks what Resources finds by path, type and
 * folder, at once or a frame later. Templates are assets too, but instantiating one runs its
 * factory and yields a GameObject.
 */
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Assets;

public class ResourcesTests : EngineFixture
{
    /// <summary>
    /// A bare asset type of the test's own, distinct from Template, for the checks that depend on
    /// type.
    /// </summary>
    private sealed class Picture : Asset { }

    private void RegisterPictures(params string[] paths)
    {
        foreach (var p in paths) Engine.Assets.Register(p, new Picture());
    }

    [Fact]
    public void Load_RegisteredPath_ReturnsTheAssetNamedAfterTheLastSegment()
    {
        // "null" is an ordinary name here and must not be taken for a missing asset.
        RegisterPictures("PeekIcon/null", "PeekIcon/sz_kai");
        Assert.Equal("null", Resources.Load<Picture>("PeekIcon/null").name);
        Assert.Equal("sz_kai", Resources.Load("PeekIcon/sz_kai").name);
    }

    [Theory]
    [InlineData("PeekIcon/missing")]
    [InlineData("")]
    [InlineData(null)]
    public void Load_MissingPath_ReturnsEmptyWithoutAnError(string path)
    {
        RegisterPictures("PeekIcon/a");
        Assert.Null(Resources.Load<Picture>(path));
        Assert.Equal(0, Engine.Log.ErrorCount);
    }

    [Fact]
    public void Load_AssetOfAnotherType_ReturnsEmpty()
    {
        Engine.Assets.Register("GameManager", new Template("GameManager", () => new GameObject("GameManager")));
        // The path exists, but the requested type does not match, so the result is null rather
        // than a failed cast.
        Assert.Null(Resources.Load<Picture>("GameManager"));
        Assert.NotNull(Resources.Load<Template>("GameManager"));
    }

    [Fact]
    public void LoadAll_Folder_ReturnsItsDirectPicturesInRegistrationOrder()
    {
        // LevelIcon/x lies one folder deeper and Texturesque merely shares the leading letters, so
        // neither belongs to chinese/Textures; b stays before a as registered.
        RegisterPictures("chinese/Textures/b", "chinese/Textures/LevelIcon/x", "chinese/Textures/a", "chinese/Other/c", "chinese/Texturesque");
        Assert.Equal(new[] { "b", "a" }, Resources.LoadAll<Picture>("chinese/Textures").Select(p => p.name));
        // A trailing slash names the same folder.
        Assert.Equal(new[] { "x" }, Resources.LoadAll<Picture>("chinese/Textures/LevelIcon/").Select(p => p.name));
        Assert.Empty(Resources.LoadAll<Picture>("nowhere"));
    }

    [Fact]
    public void Template_LoadedByPath_InstantiatesTheGameRoot()
    {
        Engine.Assets.Register("GameManager", new Template("GameManager", () => new GameObject("GameManager")));
        var root = EngineObject.Instantiate(Resources.Load<Template>("GameManager"));
        Assert.Equal("GameManager", root.name);
        Assert.Same(root, GameObject.Find("GameManager"));
    }

    [Fact]
    public void Template_LoadedAsAPlainAsset_InstantiatesAsEngineObject_AndAsksClearlyForTheRightType()
    {
        Engine.Assets.Register("Effect/Smoke", new Template("Smoke", () => new GameObject("Smoke")));
        Asset asset = Resources.Load("Effect/Smoke");
        // The cast sets the compile-time type to EngineObject, which a GameObject fits; called as
        // Asset, the same template must throw.
        Assert.IsType<GameObject>(EngineObject.Instantiate((EngineObject)asset));
        var ex = Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(asset));
        Assert.Contains("builds a GameObject", ex.Message);
        // One root shows that the refused call left no object behind.
        Assert.Single(Engine.Scenes.ActiveScene.GetRootGameObjects());
    }

    [Fact]
    public void LoadAsync_IsDoneInTheNextFrame()
    {
        RegisterPictures("Effect/Smoke");
        Tick();
        var request = Resources.LoadAsync<Picture>("Effect/Smoke");
        Assert.False(request.isDone);
        Assert.Null(request.asset);
        Tick();
        Assert.True(request.isDone);
        Assert.Equal("Smoke", request.asset.name);
    }
}

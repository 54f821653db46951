/*
 * Covers AssetManager's icon cache and its two object pools, one for effects and one for throwable
 * props. Tests register sprites or templates with the engine's asset store under the path the
 * manager loads from, then ask the manager for them by short name. An object is built from its
 * template when the pool has none, and recycling hands it back under a named holder object so that
 * the next request gets the same instance.
 */
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.progress;

public class AssetManagerTests : GameTestFixture
{
    private readonly AssetManager _assets;

    public AssetManagerTests()
    {
        // Created before each test body, so this manager is the first one and holds
        // AssetManager.instance.
        _assets = new GameObject("GameManager").AddComponent<AssetManager>();
    }

    private static Sprite Picture() => Sprite.Create(new Texture2D(2, 2));

    [Fact]
    public void GetIconSprite2D_SamePathTwice_LoadsOnce()
    {
        var original = Picture();
        Engine.Assets.Register("PeekIcon/sz_kai", original);
        Assert.Same(original, _assets.GetIconSprite2D("PeekIcon/sz_kai"));

        // A different sprite now sits under the same path, so getting the first one back proves
        // the answer came from the cache.
        Engine.Assets.Register("PeekIcon/sz_kai", Picture());

        Assert.Same(original, _assets.GetIconSprite2D("PeekIcon/sz_kai"));
    }

    [Fact]
    public void GetIconSprite2D_MissingPicture_CachedAsEmptyWithoutReloading()
    {
        Assert.Null(_assets.GetIconSprite2D("PeekIcon/none"));
        // The failed lookup has stored null under this path, so a picture registered afterwards is
        // not picked up.
        Engine.Assets.Register("PeekIcon/none", Picture());

        Assert.Null(_assets.GetIconSprite2D("PeekIcon/none"));
        Assert.True(_assets.iconDic.ContainsKey("PeekIcon/none"));
    }

    [Fact]
    public void AssetManager_Second_DoesNotReplaceFirstAndStays()
    {
        var second = new GameObject("other").AddComponent<AssetManager>();
        Tick();
        Assert.Same(_assets, AssetManager.instance);
        // The second manager remains alive after a frame, but the static instance still points to
        // the first.
        Assert.True(second);
    }

    [Fact]
    public void GetEffect_EachCall_NewNamedInstancePlacedUnderParent()
    {
        // The builder uses another name on purpose, so the name check below shows that GetEffect
        // renames the instance.
        Engine.Assets.Register("Effect/Smoke", new Template("Smoke", () => new GameObject("Smoke(built)")));
        var parent = new GameObject("player").transform;
        // With the parent at x = 10, a position applied in world space would give a different
        // localPosition from the one expected.
        parent.position = new Vector3(10, 0, 0);

        var a = _assets.GetEffect("Smoke", parent, new Vector3(0, 1, 0));
        var b = _assets.GetEffect("Smoke", parent, Vector3.zero);

        Assert.NotSame(a, b);
        Assert.Equal("Smoke", a.name);
        Assert.Same(parent, a.transform.parent);
        Assert.Equal(new Vector3(0, 1, 0), a.transform.localPosition);
        Assert.True(a.activeSelf);
        // The pool entry exists but is empty, because both instances are still in use.
        Assert.Empty(_assets.effectDic["Smoke"]);
    }

    [Fact]
    public void RecycleEffect_ThenGet_HandsOutThePooledObjectAgain()
    {
        Engine.Assets.Register("Effect/Smoke", new Template("Smoke", () => new GameObject("Smoke")));
        // The holder is never passed to the manager, yet a recycled effect must end up under it,
        // so it has to exist under this name.
        var effectPoint = new GameObject("EffectPoint").transform;
        var fx = _assets.GetEffect("Smoke", null, Vector3.zero);

        _assets.RecycleEffect("Smoke", fx);
        Assert.False(fx.activeSelf);
        Assert.Same(effectPoint, fx.transform.parent);

        Assert.Same(fx, _assets.GetEffect("Smoke", null, new Vector3(1, 2, 3)));
        Assert.True(fx.activeSelf);
        Assert.Equal(new Vector3(1, 2, 3), fx.transform.localPosition);
    }

    [Fact]
    public void GetEffect_NoTemplate_ReturnsEmptyAndLogsError()
    {
        Assert.Null(_assets.GetEffect("Missing", null, Vector3.zero));
        Assert.Equal(1, Engine.Log.ErrorCount);
    }

    [Theory]
    [InlineData("stars", 0.2f)]
    [InlineData("ball", 5f)]
    public void GetThrowProp_New_StarsOffsetAndTippedOver_PooledTakesPosition(string prop, float expectedX)
    {
        Engine.Assets.Register("ThrowProp/" + prop, new Template(prop, () => new GameObject(prop)));
        var list = new GameObject("ThrowPropList").transform;

        // A newly built "stars" lands at x = 0.2 whatever position is requested, while "ball"
        // takes the requested 5. Once pooled, both take the requested position, as the last check
        // shows.
        var thrown = _assets.GetThrowProp(prop, new Vector3(5, 0, 0), null);

        Assert.Equal(new Vector3(expectedX, 0, 0), thrown.transform.localPosition);
        // The angle is compared with a small tolerance because rotations carry floating-point
        // rounding.
        Assert.True(Quaternion.Angle(Quaternion.Euler(90, 0, 0), thrown.transform.localRotation) < 0.01f);
        _assets.RecycleThrowProp(prop, thrown, false);
        Assert.Same(list, thrown.transform.parent);
        Assert.Equal(Vector3.zero, thrown.transform.localPosition);
        Assert.Same(thrown, _assets.GetThrowProp(prop, new Vector3(0, 3, 0), null));
        Assert.Equal(new Vector3(0, 3, 0), thrown.transform.localPosition);
    }

    [Fact]
    public void RecycleThrowProp_RigidProp_StopsItsBodyAndKeepsItShown()
    {
        Engine.Assets.Register("ThrowProp/ball", new Template("ball", () => new GameObject("ball", typeof(Rigidbody))));
        new GameObject("ThrowPropList");
        var thrown = _assets.GetThrowProp("ball", Vector3.zero, null);
        var body = thrown.GetComponent<Rigidbody>();
        // The body starts out moving and spinning, so the zeros checked below can only come from
        // recycling.
        body.velocity = new Vector3(1, 2, 3);
        body.angularVelocity = Vector3.one;

        _assets.RecycleThrowProp("ball", thrown, true);

        Assert.Equal((false, true, Vector3.zero, Vector3.zero), (body.useGravity, body.isKinematic, body.velocity, body.angularVelocity));
        // Unlike a recycled effect, which is deactivated, this prop stays active.
        Assert.True(thrown.activeSelf);
        Assert.True(Engine.Log.Contains(LogLevel.Info, "ball"));
    }
}

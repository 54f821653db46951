/*
 * Builds a small scene with a user, a camera rig following a point on that user, and the
 * ViewBlockFader under test. The test places a second body, lets a few frames pass and reads the
 * alpha of its material. It then moves the body away and expects full alpha again, so fading has
 * to be undone as well as applied.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

/// <summary>A character between the follow camera and the user's character is drawn faded while it blocks the view.</summary>
public sealed class ViewBlockFaderTests : GameTestFixture
{
    private readonly Transform _user;
    private readonly ThirdPersonFollow _rig;

    public ViewBlockFaderTests()
    {
        Engine.MakeCurrent();
        _user = Body("PlayerArmature", Vector3.zero).transform;
        var target = new GameObject("FollowCameraTarget").transform;
        target.SetParent(_user, false);
        // The target sits 1.4 up on a 1.7 tall body, so the view line runs at about head height.
        target.localPosition = new Vector3(0f, 1.4f, 0f);
        _rig = new GameObject("CameraRig").AddComponent<ThirdPersonFollow>();
        _rig.target = target;
        // Players and hunters are left out of the rig's collision mask, so a body in the way stays
        // between camera and user instead of counting as an obstacle.
        _rig.collisionMask = ~LayerMask.GetMask("Player", "Hunter");
        var fader = _rig.gameObject.AddComponent<ViewBlockFader>();
        fader.rig = _rig;
        fader.character = _user;
    }

    /// <summary>
    /// The capsule's centre is half its height, which puts the feet at the given position. Each
    /// body gets its own Material, so fading one cannot show up in the alpha of another.
    /// </summary>
    private static GameObject Body(string name, Vector3 at, string layer = "Player")
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = at;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = 1.7f;
        capsule.center = new Vector3(0f, 0.85f, 0f);
        var model = new GameObject(name + "_Model");
        model.transform.SetParent(go.transform, false);
        model.AddComponent<MeshRenderer>().sharedMaterial = new Material(name + "_Skin");
        return go;
    }

    private static float Alpha(GameObject body) => body.GetComponentInChildren<MeshRenderer>().GetSharedMaterial(0).AlphaScale;

    [Theory]
    [InlineData(0f, -2f, "Player", true)]  // a teammate right behind the user, in the camera's line
    [InlineData(0f, -4f, "Hunter", true)]  // the hunter where the camera sits
    [InlineData(3f, -2f, "Player", false)] // off to the side
    [InlineData(0f, 2f, "Player", false)]  // in front of the user, not between
    public void Fader_FadesACharacterOnlyWhileItIsBetweenTheCameraAndTheUser(float x, float z, string layer, bool faded)
    {
        var other = Body("Other", new Vector3(x, 0f, z), layer);
        Tick(3);

        Assert.Equal(faded ? ViewBlockFader.FadedAlpha : 1f, Alpha(other));
        // The user's own body must stay opaque, although the view line ends at it.
        Assert.Equal(1f, Alpha(_user.gameObject));

        other.transform.position = new Vector3(10f, 0f, 10f);
        Tick(3);
        Assert.Equal(1f, Alpha(other));
    }
}

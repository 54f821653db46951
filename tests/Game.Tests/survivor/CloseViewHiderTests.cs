/*
 * Checks that the character's renderers are switched off while the camera is squeezed up against
 * it, and on again once there is room. The constructor builds a character with a visible body, an
 * inactive prop form and a pivot that the camera rig follows. A wall placed behind the pivot pulls
 * the camera in; destroying it lets the rig move back out.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public class CloseViewHiderTests : GameTestFixture
{
    private readonly MeshRenderer _body;
    private readonly MeshRenderer _prop;

    public CloseViewHiderTests()
    {
        Engine.MakeCurrent();
        Engine.Scenes.Register("Game", () => { });
        Engine.Scenes.LoadScene("Game");
        Tick();
        var character = new GameObject("PlayerArmature") { layer = LayerMask.NameToLayer("Player") };
        _body = new GameObject("Body").AddComponent<MeshRenderer>();
        _body.transform.SetParent(character.transform, false);
        var propForm = new GameObject("Chair");
        propForm.transform.SetParent(character.transform, false);
        _prop = propForm.AddComponent<MeshRenderer>();
        // The prop form is inactive but its renderer starts enabled, so the test can tell whether
        // hidden forms are covered too.
        propForm.SetActive(false);
        var pivot = new GameObject("Pivot").transform;
        pivot.SetParent(character.transform, false);
        pivot.localPosition = new Vector3(0f, 1.375f, 0f);

        var rig = new GameObject("CameraRig").AddComponent<ThirdPersonFollow>();
        rig.target = pivot;
        var hider = rig.gameObject.AddComponent<CloseViewHider>();
        hider.rig = rig;
        hider.character = character.transform;
    }

    private static GameObject WallBehind(float distance)
    {
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0f, 1f, -distance);
        wall.AddComponent<BoxCollider>().size = new Vector3(6f, 4f, 0.2f);
        return wall;
    }

    [Fact]
    public void CameraPulledIntoTheCharacter_HidesEveryPartOfIt_AndShowsItAgainOnceOut()
    {
        Tick(5);
        Assert.True(_body.enabled);

        // The wall is 0.2 thick, so its near face lies 0.4 behind the pivot, leaving the camera
        // almost no distance.
        var wall = WallBehind(0.5f);
        Tick(5);
        Assert.False(_body.enabled);
        Assert.False(_prop.enabled);

        EngineObject.Destroy(wall);
        // Many more frames than the pull-in needed, giving the rig time to travel back out.
        Tick(120);
        Assert.True(_body.enabled);
        Assert.True(_prop.enabled);
    }
}

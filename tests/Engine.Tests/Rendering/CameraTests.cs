/*
 * Tests how a camera is chosen as main, how its rect becomes pixels and how points pass between
 * world and screen. The pixel values assume the fixture's 1280 by 720 screen, with y growing
 * upwards and the origin at the bottom left. Projection is checked one way, then undone, then used
 * to build rays.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Rendering;

public class CameraTests : EngineFixture
{
    private static Camera Make(string name, string tag = "Untagged")
    {
        var go = new GameObject(name) { tag = tag };
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void Main_IsTheShownEnabledCameraTaggedMainCamera()
    {
        var other = Make("ui");
        // An enabled camera is not enough; without the tag there is no main camera.
        Assert.Null(Camera.main);
        var main = Make("Main Camera", "MainCamera");
        Assert.Same(main, Camera.main);

        main.enabled = false;
        Assert.Null(Camera.main);
        main.enabled = true;
        main.gameObject.SetActive(false);
        Assert.Null(Camera.main);
        main.gameObject.SetActive(true);
        // Shown again first, so the null after the Tick comes from the destroy and not from being
        // hidden.
        EngineObject.Destroy(main.gameObject);
        Tick();
        Assert.Null(Camera.main);
        Assert.NotNull(other);
    }

    [Fact]
    public void Rect_MovingLeftAndBottomEdges_KeepsRightAndTopInPixels()
    {
        var cam = Make("cam");
        Assert.Equal(new Rect(0f, 0f, 1280f, 720f), cam.pixelRect);

        var r = cam.rect;
        // Moving a minimum edge keeps the opposite edge, so the width shrinks to 0.9 and the right
        // side stays at 1280.
        r.xMin = 0.1f;
        r.yMin = 0.05f;
        cam.rect = r;

        var p = cam.pixelRect;
        // The edges are fractions of the screen: 0.1 * 1280 = 128 and 0.05 * 720 = 36.
        Assert.Equal(128f, p.x, 3);
        Assert.Equal(36f, p.y, 3);
        Assert.Equal(1280f, p.xMax, 3);
        Assert.Equal(720f, p.yMax, 3);
    }

    [Fact]
    public void Rect_OutsideTheScreen_IsClippedToIt()
    {
        var cam = Make("cam");
        // It spans x from -0.2 to 1.3 and y from 0.5 to 1.5. Cut to 0..1 that leaves the full
        // width and the upper half, 360 pixels high.
        cam.rect = new Rect(-0.2f, 0.5f, 1.5f, 1f);
        Assert.Equal(new Rect(0f, 360f, 1280f, 360f), cam.pixelRect);
    }

    [Fact]
    public void WorldToScreenPoint_AheadRightAndUp_LandsInTheMatchingQuarter()
    {
        var cam = Make("cam");
        cam.transform.position = new Vector3(0f, 1f, -5f);
        var centre = cam.WorldToScreenPoint(new Vector3(0f, 1f, 0f));
        Assert.Equal(640f, centre.x, 2);
        Assert.Equal(360f, centre.y, 2);
        // The z of a screen point is the distance ahead of the camera in world units, here from z
        // = -5 to 0.
        Assert.Equal(5f, centre.z, 3);

        var upRight = cam.WorldToScreenPoint(new Vector3(1f, 2f, 0f));
        Assert.True(upRight.x > 640f && upRight.y > 360f);
    }

    [Fact]
    public void ScreenPointToWorldDirection_UndoesWorldToScreenPoint()
    {
        var cam = Make("cam");
        cam.transform.position = new Vector3(2f, 3f, -4f);
        cam.transform.rotation = Quaternion.Euler(20f, 35f, 0f);
        var target = new Vector3(1f, 0.5f, 6f);
        var screen = cam.WorldToScreenPoint(target);
        var direction = cam.ScreenPointToWorldDirection(screen);
        var expected = (target - cam.transform.position).normalized;
        // A dot product above 0.9999 allows less than one degree between the directions.
        Assert.True(Vector3.Dot(direction, expected) > 0.9999f);
    }

    [Fact]
    public void ScreenPointToRay_ThroughTheCentre_StartsOnTheNearPlaneAlongForward()
    {
        var cam = Make("cam");
        cam.transform.position = new Vector3(0f, 2f, 0f);
        cam.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        var ray = cam.ScreenPointToRay(new Vector3(640f, 360f, 0f));
        Assert.True(Vector3.Dot(ray.direction, Vector3.right) > 0.9999f);
        // The yaw of 90 degrees turns forward to +x, so the ray starts nearClipPlane along x from
        // the camera and not at the camera itself.
        Assert.True(Vector3.Distance(new Vector3(cam.nearClipPlane, 2f, 0f), ray.origin) < 1e-4f, ray.origin.ToString());

        var corner = cam.ViewportPointToRay(new Vector3(1f, 1f, 0f));
        // The viewport corner (1, 1) is the top right. Looking along +x, right is -z, so the ray
        // goes up and towards negative z.
        Assert.True(corner.direction.y > 0f && corner.direction.z < 0f);
    }
}

/*
 * Checks that FreeCamera holds its placed view without input, flies along its axes at its set
 * speed and turns with the arrow keys. The constructor places the camera at height 10 with zero
 * angles, so every expected direction is a plain world axis. A last test applies the named
 * overview view to a bare transform and checks where it looks.
 */
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.scenes;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

public class FreeCameraTests : GameTestFixture
{
    private readonly FreeCamera _camera;
    private readonly InputDevices _devices;

    public FreeCameraTests()
    {
        Engine.MakeCurrent();
        _camera = new GameObject("Cam").AddComponent<FreeCamera>();
        _camera.Place(new Vector3(0f, 10f, 0f), 0f, 0f);
        _devices = InputDevices.Of(Engine);
    }

    [Fact]
    public void NoInput_KeepsTheScriptedView()
    {
        Tick(30);
        Assert.Equal(new Vector3(0f, 10f, 0f), _camera.transform.position);
    }

    [Theory]
    [InlineData(Key.W, 0f, 0f, 1f)]
    [InlineData(Key.S, 0f, 0f, -1f)]
    [InlineData(Key.D, 1f, 0f, 0f)]
    [InlineData(Key.Q, 0f, -1f, 0f)]
    [InlineData(Key.Space, 0f, 1f, 0f)]
    public void HeldKey_FliesAlongItsAxisAtTheSpeed(Key key, float x, float y, float z)
    {
        // The key is never released, so it counts as held for all 60 frames, one second of game
        // time. The distance covered should therefore equal the speed, compared to the nearest
        // whole unit.
        _devices.keyboard.Keys.Set((int)key, true);
        Tick(60);
        var moved = _camera.transform.position - new Vector3(0f, 10f, 0f);
        Assert.Equal(_camera.speed, moved.magnitude, 0);
        // A dot product above 0.99 allows about 8 degrees between the movement and the expected
        // axis.
        Assert.True(Vector3.Dot(moved.normalized, new Vector3(x, y, z)) > 0.99f, key + " moved " + moved);
    }

    [Fact]
    public void ArrowKey_TurnsTheView()
    {
        _devices.keyboard.Keys.Set((int)Key.RightArrow, true);
        Tick(30);
        // The view starts along z with x at 0, so 0.3 means a turn of at least 17 degrees to the
        // right.
        Assert.True(_camera.transform.forward.x > 0.3f);
    }

    [Fact]
    public void OverviewView_LooksDownOnTheCourtyard()
    {
        var view = GameSceneBuilder.ViewOf("overview");
        var t = new GameObject("Shot").transform;
        FreeCameraView.Apply(t, view);
        Assert.True(t.position.y > 15f);
        // The view's centre ray lands inside the campus.
        float along = -t.position.y / t.forward.y;
        // The distance along the ray is chosen so that y reaches 0: from height 20 with a forward
        // y of -0.5 it is 40.
        var ground = t.position + t.forward * along;
        Assert.InRange(ground.x, -20f, 20f);
        Assert.InRange(ground.z, -15f, 15f);
    }
}

/*
 * Checks two camera effects frame by frame on a headless engine: the viewport jitter of
 * CameraManager and the positional shake of CameraShake. The jitter is started by a call on the
 * component, while the shake is driven by static fields. Both must leave the camera exactly where
 * it was once they end.
 */
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.survivor;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public class CameraEffectsTests : IDisposable
{
    private readonly GameEngine _engine = new(seed: 3);
    private readonly HeadlessHost _host;

    public CameraEffectsTests()
    {
        _engine.Log.EchoToConsole = false;
        _host = new HeadlessHost(_engine);
    }

    public void Dispose()
    {
        // These fields are static and outlive the engine, and the tests change them or let them
        // fade, so they are put back for the next test.
        CameraShake.shakeDuration = 0f;
        CameraShake.shakeAmount = 0.7f;
        _engine.Dispose();
    }

    private (CameraManager manager, Camera camera) Jitter()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        var manager = go.AddComponent<CameraManager>();
        // One frame runs first, so the tests start a jitter on components that have already been
        // through a tick.
        _host.Tick();
        return (manager, camera);
    }

    [Fact]
    public void Jitter_MovesOnlyTheLeftAndBottomEdges_ThenRestoresTheFullViewport()
    {
        var (manager, camera) = Jitter();
        manager.shake();
        _host.Tick();
        Assert.NotEqual(new Rect(0f, 0f, 1f, 1f), camera.rect);
        // The lower edges may move from -0.005 to 0.01 while the upper ones stay at 1, so the
        // width runs between 0.99 and 1.005.
        Assert.InRange(camera.rect.xMin, -0.005f, 0.01f);
        Assert.InRange(camera.rect.yMin, -0.005f, 0.01f);
        Assert.Equal(1f, camera.rect.xMax, 5);
        Assert.Equal(1f, camera.rect.yMax, 5);
        _host.Tick(12);
        Assert.False(manager.isshakeCamera);
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), camera.rect);
    }

    [Fact]
    public void Jitter_ManyInARow_LeaveTheViewportExactlyFull_AndItsRightAndTopEdgesStayPut()
    {
        var (manager, camera) = Jitter();
        for (int jitter = 0; jitter < 40; jitter++)
        {
            manager.shake();
            // Fourteen frames must be enough for a jitter to end, so each of the forty starts from
            // a finished one.
            for (int frame = 0; frame < 14; frame++)
            {
                _host.Tick();
                Assert.Equal(1f, camera.rect.xMax, 6);
                Assert.Equal(1f, camera.rect.yMax, 6);
            }
            Assert.False(manager.isshakeCamera);
            // The comparison has no tolerance, so even a small rounding error building up over the
            // jitters would fail.
            Assert.Equal((0f, 0f, 1f, 1f), (camera.rect.x, camera.rect.y, camera.rect.width, camera.rect.height));
        }
    }

    [Fact]
    public void SecondHitDuringAJitter_DoesNotExtendIt()
    {
        var (manager, _) = Jitter();
        manager.shake();
        _host.Tick(6);
        // This call lands while the first jitter is running and must not restart its time, so the
        // flag is clear 0.12 seconds later.
        manager.shake();
        _host.TickSeconds(0.12f);
        Assert.False(manager.isshakeCamera);
    }

    [Fact]
    public void PositionalShake_WithNoEffect_NeverMovesTheCamera_AndHoldsItOnceTheAmountFaded()
    {
        var rig = new GameObject("rig");
        var cam = new GameObject("cam");
        cam.transform.SetParent(rig.transform);
        // A resting place away from the origin, under a parent, shows up a shake that resets to
        // zero or mixes up local and world space.
        cam.transform.localPosition = new Vector3(0.4f, 0f, -4f);
        cam.AddComponent<CameraShake>();
        for (int i = 0; i < 60; i++)
        {
            _host.Tick();
            Assert.Equal(new Vector3(0.4f, 0f, -4f), cam.transform.localPosition);
        }
        // The amount has to fade to exactly 0 within the 60 frames even though no shake was asked
        // for.
        Assert.Equal(0f, CameraShake.shakeAmount);
    }

    [Fact]
    public void PositionalShake_SetByAnEffect_StaysWithinTheAmount_AndSettlesBack()
    {
        var cam = new GameObject("cam");
        cam.transform.localPosition = new Vector3(0f, 1f, 0f);
        cam.AddComponent<CameraShake>();
        CameraShake.shakeDuration = 0.3f;
        CameraShake.shakeAmount = 0.2f;
        _host.Tick();
        var offset = cam.transform.localPosition - new Vector3(0f, 1f, 0f);
        Assert.True(offset.magnitude > 0f && offset.magnitude <= 0.2f);
        // Half a second outlasts the 0.3 seconds of shaking, so the camera must be back at its
        // exact starting position.
        _host.TickSeconds(0.5f);
        Assert.Equal(new Vector3(0f, 1f, 0f), cam.transform.localPosition);
    }
}

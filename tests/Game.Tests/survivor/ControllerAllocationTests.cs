/*
 * Requires that frames of running, turning and prop selection allocate nothing once warmed up. The
 * test adds the selector, the detector and the sprint ring to the fixture's scene, drives the
 * gamepad through Step, and hands the same Step to AllocationMeter after the warm-up.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.survivor;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public sealed class ControllerAllocationTests : ControllerFixture
{
    [Fact]
    public void Frames_RunningTurningAndSelecting_AllocateNothing()
    {
        AttachPlayerInput();
        Devices.gamepad.connected = true;
        var prop = new GameObject("Desk") { tag = "Object", layer = ObjectLayer };
        prop.AddComponent<BoxCollider>();
        prop.AddComponent<Outline>();
        prop.transform.position = new Vector3(0f, 1f, 3f);
        CharacterManager.Instance = Character;
        Player.AddComponent<RaySelectObject>();
        Player.AddComponent<DetectObject>();
        var ring = new GameObject("SprintRing").AddComponent<Sprint>();
        ring.image = ring.gameObject.AddComponent<Image>();
        ring.input = Inputs;
        ring.sprintButton = ring.gameObject.AddComponent<SprintButton>();
        Tick(5);

        int frame = 0;
        // Captures frame, so the input carries on from the warm-up into the measured calls instead
        // of starting again.
        void Step()
        {
            // Circles round the start, sprinting half the time, with the right stick turning the view.
            Devices.gamepad.leftStick = new Vector2(MathF.Sin(frame * 0.05f), MathF.Cos(frame * 0.05f));
            Devices.gamepad.rightStick = new Vector2(frame % 120 < 60 ? 0.6f : 0f, 0f);
            Devices.gamepad.rightTrigger = frame % 200 < 100 ? 1f : 0f;
            frame++;
            Tick();
        }
        // These frames meet all four mixes of turning and sprinting: both up to 59, sprint alone
        // from 60, neither from 100, turning alone from 120.
        for (int i = 0; i < 240; i++) Step();
        Assert.Equal(0, AllocationMeter.SteadyBytes(Step, 120));
    }
}

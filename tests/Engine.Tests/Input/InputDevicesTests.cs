/*
 * Checks the raw device state that input actions build on: key edges, per-frame mouse values and
 * gamepad connection. Tests write to the devices between ticks, and KeyProbe reads them from
 * inside Update, where game code would see them. What must hold is how long each value lasts
 * across frames.
 */
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Mathematics;
using Xunit;

namespace SchoolEscape.Engine.Tests.Input;

public class InputDevicesTests : EngineFixture
{
    [Fact]
    public void Key_PressedAndReleasedEdges_LastOneFrameEach()
    {
        var devices = InputDevices.Of(Engine);
        var seen = new List<(bool down, bool pressed, bool released)>();
        var probe = new GameObject("probe").AddComponent<KeyProbe>();
        // Set before the first tick, because Update adds to this list.
        probe.Seen = seen;

        devices.keyboard[Key.Space] = true;
        Tick(2);
        devices.keyboard[Key.Space] = false;
        Tick(2);

        // One entry per frame, as down, pressed, released. Each edge shows only in the first frame
        // after its change, so the held and the idle frame have none.
        Assert.Equal(new[] { (true, true, false), (true, false, false), (false, false, true), (false, false, false) }, seen);
    }

    [Fact]
    public void GetServiceAndOf_SameDevices_SoBackendsAndTestsAgree()
    {
        Assert.Same(Engine.GetService<InputDevices>(), InputDevices.Of(Engine));
    }

    [Fact]
    public void MouseMovementAndWheel_AfterTheFrame_BackToZero()
    {
        var devices = InputDevices.Of(Engine);
        devices.mouse.delta = new Vector2(3, -2);
        devices.mouse.scroll = new Vector2(0, 1);
        devices.mouse.position = new Vector2(100, 50);
        Tick();
        // Movement and wheel apply to one frame and are cleared by the tick, whereas the position
        // is a lasting state and stays.
        Assert.Equal(Vector2.zero, devices.mouse.delta);
        Assert.Equal(Vector2.zero, devices.mouse.scroll);
        Assert.Equal(new Vector2(100, 50), devices.mouse.position);
    }

    [Fact]
    public void Gamepad_NotConnected_ReadsIdle()
    {
        var pad = InputDevices.Of(Engine).gamepad;
        pad[GamepadButton.South] = true;
        Assert.False(pad.IsDown(GamepadButton.South));
        pad.connected = true;
        // The button was set while the pad was unplugged. The state was kept and only its reading
        // was held back, so it shows on connecting without being set again.
        Assert.True(pad.IsDown(GamepadButton.South));
        pad[GamepadButton.DpadUp] = true;
        pad[GamepadButton.DpadLeft] = true;
        // Left is -1 in x and up is +1 in y, and the diagonal is not scaled to length 1.
        Assert.Equal(new Vector2(-1, 1), pad.dpad);
    }

    private sealed class KeyProbe : MonoBehaviour
    {
        public List<(bool, bool, bool)> Seen;

        protected override void Update()
        {
            // Looked up on each update through Current, which here yields the devices of the
            // engine being ticked.
            var k = InputDevices.Current.keyboard;
            Seen.Add((k.IsDown(Key.Space), k.WasPressedThisFrame(Key.Space), k.WasReleasedThisFrame(Key.Space)));
        }
    }
}

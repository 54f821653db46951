/*
 * Tests how ActionButtonKeys turns keys, gamepad buttons and mouse clicks into clicks on the
 * on-screen buttons. The constructor builds a canvas with a look area and a row of buttons, each
 * wired to a method of Presses that appends its own name to Clicked. Tests then feed input through
 * the host or the device objects, run frames and compare Clicked with the expected names in order.
 * Because input goes through the buttons, whether a button is shown and interactable decides
 * whether its key works.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.scenes;
using SchoolEscape.Game.settings;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

public sealed class ActionButtonKeysTests : GameTestFixture
{
    private sealed class Presses : MonoBehaviour
    {
        /// <summary>
        /// The list has room from the start, so appending does not grow it during the allocation
        /// test at the end.
        /// </summary>
        public readonly List<string> Clicked = new(512);
        public void Repair() => Clicked.Add("repair");
        public void Heal() => Clicked.Add("heal");
        public void Change() => Clicked.Add("change");
        public void SceneChange() => Clicked.Add("sceneChange");
        public void Copy() => Clicked.Add("copy");
        public void Reset() => Clicked.Add("reset");
        public void Help() => Clicked.Add("help");
        public void Revive() => Clicked.Add("revive");
        public void Attack() => Clicked.Add("attack");
        public void Item0() => Clicked.Add("item0");
        public void Item1() => Clicked.Add("item1");
        public void Item2() => Clicked.Add("item2");
        public void Settings() => Clicked.Add("settings");
    }

    private readonly InputDevices _devices;
    private readonly Presses _presses;
    private readonly ActionButtonKeys _keys;
    private readonly Dictionary<string, Button> _buttons = new();
    private readonly GameObject _look;

    public ActionButtonKeysTests()
    {
        _devices = InputDevices.Of(Engine);
        var canvasObject = new GameObject("Canvas", typeof(RectTransform));
        canvasObject.AddComponent<Canvas>().referenceResolution = new Vector2(1280f, 720f);
        _presses = canvasObject.AddComponent<Presses>();
        // The look area is created before the buttons, which share its parent and so come later in
        // the sibling order, leaving them on top of it.
        _look = UiBuilder.Stretch("LookArea", canvasObject.transform).gameObject;
        _look.AddComponent<Image>().raycastTarget = true;
        _look.AddComponent<OnScreenLookArea>();
        _keys = canvasObject.AddComponent<ActionButtonKeys>();
        _keys.repair = Make("repair", nameof(Presses.Repair));
        _keys.heal = Make("heal", nameof(Presses.Heal));
        _keys.change = Make("change", nameof(Presses.Change));
        _keys.sceneChange = Make("sceneChange", nameof(Presses.SceneChange));
        _keys.copy = Make("copy", nameof(Presses.Copy));
        _keys.reset = Make("reset", nameof(Presses.Reset));
        _keys.help = Make("help", nameof(Presses.Help));
        _keys.revive = Make("revive", nameof(Presses.Revive));
        _keys.attack = Make("attack", nameof(Presses.Attack));
        _keys.settings = Make("settings", nameof(Presses.Settings));
        _keys.items = new[] { Make("item0", nameof(Presses.Item0)), Make("item1", nameof(Presses.Item1)), Make("item2", nameof(Presses.Item2)) };
        // One frame lets the components start before a test sends input.
        Tick();
    }

    private Button Make(string name, string method)
    {
        // Buttons are 80 wide and placed every 100 units, so neighbours never overlap and a point
        // on one belongs to it alone.
        var button = UiBuilder.Button(name, _look.transform.parent, 20f + _buttons.Count * 100f, 20f, 80f, 80f, "none", null, 0, _presses, method);
        _buttons[name] = button;
        return button;
    }

    /// <summary>
    /// There is no row for heal, because it shares E with repair and repair wins while both are
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(Key.E, "repair")]
    [InlineData(Key.Q, "change")]
    [InlineData(Key.G, "sceneChange")]
    [InlineData(Key.C, "copy")]
    [InlineData(Key.R, "reset")]
    [InlineData(Key.H, "help")]
    [InlineData(Key.V, "revive")]
    [InlineData(Key.J, "attack")]
    [InlineData(Key.Escape, "settings")]
    [InlineData(Key.Digit1, "item0")]
    [InlineData(Key.Digit2, "item1")]
    [InlineData(Key.Digit3, "item2")]
    public void Key_OnAShownButton_ClicksItOnceAndOnlyIt(Key key, string button)
    {
        Host.PressKey(key);

        Assert.Equal(new[] { button }, _presses.Clicked);
    }

    [Theory]
    [InlineData(KeyAction.Swing, Key.E, "attack", Key.J, "repair")]
    [InlineData(KeyAction.Item1, Key.Q, "item0", Key.Digit1, "change")]
    [InlineData(KeyAction.Help, Key.K, "help", Key.H, null)]
    public void Rebinding_TheNewKeyDrivesTheAction_AndTheSwappedKeyTheOther(KeyAction action, Key newKey, string button, Key oldKey, string swapped)
    {
        // Binding a key that is already taken swaps the two: Swing gets E and repair gets J. K was
        // free, so after Help moves there H drives nothing, and the null row expects a single
        // click.
        GameSettings.Of(Engine).Keys.Bind(action, newKey);

        Host.PressKey(newKey);
        Host.PressKey(oldKey);

        Assert.Equal(swapped == null ? new[] { button } : new[] { button, swapped }, _presses.Clicked);
    }

    [Theory]
    [InlineData(Key.E, "repair")]
    [InlineData(Key.Q, "change")]
    [InlineData(Key.J, "attack")]
    [InlineData(Key.Digit2, "item1")]
    public void Key_OnAHiddenOrLockedButton_DoesNothing(Key key, string button)
    {
        // E falls back to heal when repair is hidden, so heal has to be hidden too for E to have
        // no target.
        if (button == "repair") _buttons["heal"].gameObject.SetActive(false);
        _buttons[button].gameObject.SetActive(false);
        Host.PressKey(key);
        _buttons[button].gameObject.SetActive(true);
        // The button is visible again but not interactable, which must block the key just as
        // hiding it did.
        _buttons[button].interactable = false;
        Host.PressKey(key);

        Assert.Empty(_presses.Clicked);
    }

    [Fact]
    public void E_WithTheRepairButtonHidden_HealsTheTeammateInstead()
    {
        _buttons["repair"].gameObject.SetActive(false);
        Host.PressKey(Key.E);

        Assert.Equal(new[] { "heal" }, _presses.Clicked);
    }

    [Fact]
    public void Key_Held_ClicksOnlyOnThePress()
    {
        // The key is set down and never released, so five frames must still yield a single click.
        _devices.keyboard[Key.Q] = true;
        Tick(5);

        Assert.Equal(new[] { "change" }, _presses.Clicked);
    }

    [Fact]
    public void GamepadFaceButtons_ClickRepairDisguiseAndAttack()
    {
        _devices.gamepad.connected = true;
        foreach (var b in new[] { GamepadButton.West, GamepadButton.North, GamepadButton.East })
        {
            _devices.gamepad[b] = true;
            Tick();
            // Releasing for a frame keeps the presses separate, so the order in Clicked follows
            // the order of the loop.
            _devices.gamepad[b] = false;
            Tick();
        }

        Assert.Equal(new[] { "repair", "change", "attack" }, _presses.Clicked);
    }

    [Fact]
    public void LeftClick_SwingsOnTheOpenViewButNotOnAButton()
    {
        var canvas = _look.GetComponentInParent<Canvas>();
        // The rectangle is in canvas units but the mouse works in screen coordinates, so the
        // centre has to be converted.
        var onButton = canvas.CanvasToScreenPoint(((RectTransform)_buttons["help"].transform).CanvasRect.center);
        foreach (var point in new[] { onButton, new Vector2(640f, 300f) })
        {
            _devices.mouse.position = point;
            _devices.mouse[MouseButton.Left] = true;
            Tick();
            _devices.mouse[MouseButton.Left] = false;
            Tick();
        }

        // The click on help adds nothing to the list; the one on the open view adds the only
        // entry.
        Assert.Equal(new[] { "attack" }, _presses.Clicked);
    }

    [Fact]
    public void LeftDrag_OnTheView_TurnsWithoutSwinging()
    {
        _devices.mouse.position = new Vector2(640f, 300f);
        _devices.mouse[MouseButton.Left] = true;
        Tick();
        // The pointer moves 120 across while the button is held. The list must stay empty to the
        // end, so the press alone cannot trigger the swing: the code has to wait and tell a click
        // from a drag.
        _devices.mouse.position = new Vector2(760f, 320f);
        Tick();
        _devices.mouse[MouseButton.Left] = false;
        Tick();

        Assert.Empty(_presses.Clicked);
    }

    [Fact]
    public void Keys_AfterWarmUp_AllocateNothing()
    {
        // A first press lets one-time allocations happen before the measurement.
        Host.PressKey(Key.Q);
        Assert.Equal(0, AllocationMeter.SteadyBytes(() => Host.PressKey(Key.H), 30));
    }
}

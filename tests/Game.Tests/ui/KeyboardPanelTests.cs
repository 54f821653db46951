/*
 * Checks that the menus can be used by keyboard alone: Escape closes the topmost thing, Tab and
 * the arrows move the focus, Enter presses it, and a key can be bound to an action. Tests mostly
 * open a window by click, then send keys that each run through the engine's frames. PanelFocus
 * holds the focused control, and the settings panel's capturingAction tells whether the next key
 * is meant for a binding.
 */
using SchoolEscape.Engine.Input;
using SchoolEscape.Game.host;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.settings;
using SchoolEscape.Game.Tests.scenes;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

public class KeyboardPanelTests : MenuFixture
{
    private PanelFocus Focus => Game.GetComponent<PanelFocus>();

    [Theory]
    [InlineData("setting_btn", "SettingPanel")]
    [InlineData("store_btn", "StorePanel")]
    [InlineData("start_btn", "ModelPanel")]
    [InlineData("sign_btn", "SignPanel")]
    public void Escape_OnAPanel_ClosesItAsItsCloseButtonDoes(string button, string panel)
    {
        Click(UiUnder("MainPanel", button));
        Tick();
        Assert.True(Ui(panel).activeSelf);

        PressKey(Key.Escape);

        Assert.False(Ui(panel).activeSelf);
        // Shows that one Escape closes only the window on top and leaves the menu under it.
        Assert.True(Game.mainPanel.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Escape_WhileAKeyIsBeingBound_CancelsTheBindingAndKeepsTheWindow()
    {
        Click(UiUnder("MainPanel", "setting_btn"));
        Click(UiUnder("SettingPanel", SettingPanel.TabPrefix + SettingPanel.KeysSection));
        Click(UiUnder("SettingPanel", SettingPanel.KeyButtonPrefix + 0));
        // capturingAction holds the index of the action waiting for a key, and -1 when none is.
        // While it waits, Escape goes to the binding, so closing the window takes a second press.
        Assert.Equal(0, Game.mainPanel.settingPanel.capturingAction);

        PressKey(Key.Escape);

        Assert.Equal(-1, Game.mainPanel.settingPanel.capturingAction);
        Assert.True(Ui("SettingPanel").activeSelf);
        PressKey(Key.Escape);
        Assert.False(Ui("SettingPanel").activeSelf);
    }

    /// <summary>
    /// K is free, so only Jump changes and swapped is null. E belongs to Decode, so the two trade:
    /// Jump gets E and Decode gets Jump's former key, which leaves no key on two actions.
    /// </summary>
    [Theory]
    [InlineData(KeyAction.Jump, Key.K, null)]
    [InlineData(KeyAction.Jump, Key.E, KeyAction.Decode)]
    public void KeyButton_ThenAKey_RebindsTheActionAndShowsBothKeys(KeyAction action, Key key, KeyAction? swapped)
    {
        Click(UiUnder("MainPanel", "setting_btn"));
        Click(UiUnder("SettingPanel", SettingPanel.TabPrefix + SettingPanel.KeysSection));
        // Read before the rebinding, as it is the key the other action should end up with.
        var old = GameSettings.Of(Engine).Keys[action];
        Click(UiUnder("SettingPanel", SettingPanel.KeyButtonPrefix + (int)action));
        Assert.Equal(SettingPanel.WaitingText, Game.mainPanel.settingPanel.keyTexts[(int)action].text);

        PressKey(key);

        var keys = GameSettings.Of(Engine).Keys;
        var texts = Game.mainPanel.settingPanel.keyTexts;
        Assert.Equal(key, keys[action]);
        Assert.Equal(KeyBindings.Label(key), texts[(int)action].text);
        if (swapped is { } other)
        {
            Assert.Equal(old, keys[other]);
            Assert.Equal(KeyBindings.Label(old), texts[(int)other].text);
        }
        Assert.True(Ui("SettingPanel").activeSelf);
    }

    [Fact]
    public void Escape_OverAnInterstitialCard_ClosesTheCardFirst()
    {
        // The card belongs to the desktop host and not to the panels, so its title is read there;
        // null means no card is up.
        var host = (DesktopHost)HostBridge.Registry.Host;
        Click(UiUnder("MainPanel", "store_btn"));
        Tick();
        HostBridge.CallStatic(ADManager._instance.calssl, "showInsert");
        Tick();
        Assert.NotNull(host.InterstitialTitle);

        PressKey(Key.Escape);
        Assert.Null(host.InterstitialTitle);
        Assert.True(Ui("StorePanel").activeSelf);
        PressKey(Key.Escape);
        Assert.False(Ui("StorePanel").activeSelf);
    }

    [Fact]
    public void TabAndArrows_MoveAVisibleFocus_AndEnterPressesIt()
    {
        // Nothing is focused until a navigation key is pressed, so a mouse user sees no highlight.
        Assert.Null(Focus.focused);
        PressKey(Key.Tab);
        Assert.NotNull(Focus.focused);
        Assert.True(Ui("FocusHighlight").activeSelf);

        // Searches by name, so the button's place in the Tab order doesn't matter as long as 20
        // presses reach it.
        for (int i = 0; i < 20 && Focus.focused.name != "setting_btn"; i++) PressKey(Key.Tab);
        Assert.Equal("setting_btn", Focus.focused.name);
        PressKey(Key.Enter);
        Assert.True(Ui("SettingPanel").activeSelf);

        // The focus moves on to the window now on top.
        PressKey(Key.Tab);
        Assert.Same(Ui("SettingPanel").transform, FindPanel(Focus.focused.transform));
    }

    /// <summary>
    /// If the first key landed on the close button, an Enter right after opening would shut the
    /// panel. The test therefore checks the name and then presses Enter, after which the panel must
    /// still be open.
    /// </summary>
    [Theory]
    [InlineData("start_btn", "ModelPanel", Key.RightArrow)]
    [InlineData("sign_btn", "SignPanel", Key.Tab)]
    [InlineData("treasure_btn", "TreasurePanel", Key.DownArrow)]
    [InlineData("setting_btn", "SettingPanel", Key.Tab)]
    public void FirstKey_OnAPanelJustOpened_FocusesOneOfItsButtonsButNotItsClose(string button, string panel, Key key)
    {
        Click(UiUnder("MainPanel", button));
        Tick();

        PressKey(key);

        Assert.Same(Ui(panel).transform, FindPanel(Focus.focused.transform));
        Assert.DoesNotContain(Focus.focused.name, new[] { "close_btn", "cancel_btn" });
        PressKey(Key.Enter);
        Assert.True(Ui(panel).activeSelf);
    }

    /// <summary>
    /// Walks right, down and left through four neighbouring menu buttons. The expected names follow
    /// from where the buttons stand, so moving them in the layout changes the result.
    /// </summary>
    [Fact]
    public void Arrow_GoesToTheNearestButtonThatWay()
    {
        PressKey(Key.Tab);
        for (int i = 0; i < 20 && Focus.focused.name != "chatacterStore_btn"; i++) PressKey(Key.Tab);

        PressKey(Key.RightArrow);
        Assert.Equal("store_btn", Focus.focused.name);
        PressKey(Key.DownArrow);
        Assert.Equal("sign_btn", Focus.focused.name);
        PressKey(Key.LeftArrow);
        Assert.Equal("treasure_btn", Focus.focused.name);
    }

    /// <summary>
    /// Climbs to the ancestor directly under the Canvas, which is the window a control belongs to:
    /// a button deep inside SettingPanel gives SettingPanel. Without a Canvas above, it ends at the
    /// root.
    /// </summary>
    private static Engine.Scene.Transform FindPanel(Engine.Scene.Transform t)
    {
        while (t.parent != null && t.parent.name != "Canvas") t = t.parent;
        return t;
    }
}

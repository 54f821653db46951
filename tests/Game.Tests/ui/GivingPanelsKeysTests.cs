/*
 * Opens each panel from the menu, moves the focus by key or pad to a named button, presses it, and
 * reads the save data or the active panels for the result. Key and pad presses drive the same
 * PanelFocus, so a test can mix them. The closing steps check that one press closes just the
 * topmost window.
 */
using SchoolEscape.Engine.Input;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.ui;

/// <summary>The calendar, the chests and the stores without a mouse: the keyboard's focus and Esc, and the pad's.</summary>
public class GivingPanelsKeysTests : StoreFixture
{
    private PanelFocus Focus => Game.GetComponent<PanelFocus>();

    /// <summary>
    /// Holds the button for one frame and releases it for another, so each call is a separate press
    /// and the same button can be pressed twice in a row.
    /// </summary>
    private void PressPad(GamepadButton button)
    {
        var pad = InputDevices.Of(Engine).gamepad;
        pad.connected = true;
        pad[button] = true;
        Tick();
        pad[button] = false;
        Tick();
    }

    /// <summary>
    /// The first Tab comes before the name is read, because nothing may be focused yet. The cap of
    /// 30 ends the search if the button can't be reached, and the assertion then names where the
    /// focus stopped.
    /// </summary>
    private void TabTo(string name)
    {
        PressKey(Key.Tab);
        for (int i = 0; i < 30 && Focus.focused.name != name; i++) PressKey(Key.Tab);
        Assert.Equal(name, Focus.focused.name);
    }

    [Fact]
    public void Calendar_TabToTheDueGiftAndEnter_TakesIt_ThenEscCloses()
    {
        Open("sign_btn");

        TabTo("gift1");
        PressKey(Key.Enter);
        Assert.Equal(2, Save.day);

        PressKey(Key.Escape);
        Assert.False(Ui("SignPanel").activeSelf);
    }

    [Fact]
    public void FreeChest_ByKeys_EscClosesTheAwardFirstThenTheChests()
    {
        Open("treasure_btn");
        TabTo("ordinaryBox_btn");
        PressKey(Key.Enter);
        Assert.Equal(0, Save.maxcount);
        Assert.True(Ui("AwardPanel").activeSelf);

        PressKey(Key.Escape);
        Assert.False(Ui("AwardPanel").activeSelf);
        Assert.True(Ui("TreasurePanel").activeSelf);
        PressKey(Key.Escape);
        Assert.False(Ui("TreasurePanel").activeSelf);
    }

    [Fact]
    public void ItemStoreDialog_FocusStaysOnTheDialog_AndEscClosesItBeforeTheStore()
    {
        Save.money = 100;
        Open("store_btn");
        TabTo("buy4");
        PressKey(Key.Enter);
        Assert.True(Ui("buyTipPanel").activeSelf);

        for (int i = 0; i < 4; i++)
        {
            PressKey(Key.Tab);
            // The focused control must sit exactly two levels below the dialog, so adding a level
            // to its layout breaks this check.
            Assert.Same(Ui("buyTipPanel").transform, Focus.focused.transform.parent.parent);
        }
        PressKey(Key.Escape);
        Assert.False(Ui("buyTipPanel").activeSelf);
        Assert.True(Ui("StorePanel").activeSelf);
        PressKey(Key.Escape);
        Assert.False(Ui("StorePanel").activeSelf);
    }

    [Fact]
    public void CharacterStore_ByPad_BrowsesWithTheDpad_AndTheEastButtonCloses()
    {
        // Unlocked before the store opens, so that player2, index 1, can be chosen and not just
        // viewed.
        Save.unlockCharacter[1] = true;
        Open("chatacterStore_btn");
        PressPad(GamepadButton.DpadRight);
        for (int i = 0; i < 30 && Focus.focused.name != "player2"; i++) PressKey(Key.Tab);

        PressPad(GamepadButton.South);
        Assert.Equal(1, Game.currentHideIndex);
        PressPad(GamepadButton.DpadDown);
        PressPad(GamepadButton.South);
        // Down from index 1 lands on index 3, which is only being viewed: the chosen character
        // stays 1, and closing the store must bring its model back.
        Assert.Equal(3, Game.mainPanel.chatacterStorePanel.currentSelectIndex);

        PressPad(GamepadButton.East);
        Assert.False(Ui("ChatacterStorePanel").activeSelf);
        Assert.True(CharacterModelManager.instance.characterParent.GetChild(1).gameObject.activeSelf);
    }
}

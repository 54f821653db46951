/*
 * Starts the menu with a list of button names in GameOptions.Press and checks what the presses
 * did. Each list needs a class of its own, because it goes to MenuFixture through the constructor
 * and the presses are under way before the test body runs. A name that cannot be pressed ends the
 * run with code 2 and a reason, both read through LaunchExit.Of.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Game.autoplay;
using SchoolEscape.Game.core;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.autoplay;

public sealed class ButtonPressesOpenTests : MenuFixture
{
    public ButtonPressesOpenTests() : base(new GameOptions { GgType = 0, Press = new[] { "store_btn", "close_btn", "sign_btn" } }) { }

    [Fact]
    public void Presses_NamedButtonsInOrder_EachATapOnWhatIsShown()
    {
        // The store is shut again and the sign panel is open, which fits only if close_btn came
        // after store_btn and before sign_btn.
        Assert.False(Ui("StorePanel").activeSelf);
        Assert.True(Ui("SignPanel").activeSelf);
        Assert.True(Engine.Log.Contains(LogLevel.Info, "--press close_btn"));
        Assert.Null(LaunchExit.Of(Engine).Reason);
    }
}

public sealed class ButtonPressesUnknownTests : MenuFixture
{
    public ButtonPressesUnknownTests() : base(new GameOptions { GgType = 0, Press = new[] { "sign_btn", "gift0" } }) { }

    [Fact]
    public void Presses_UnknownName_StopsWithCode2NamingItAndTheButtonsOnScreen()
    {
        var exit = LaunchExit.Of(Engine);
        Assert.Equal(2, exit.Code);
        Assert.StartsWith("--press: no button is named 'gift0'; buttons on screen: ", exit.Reason);
        Assert.Contains("close_btn", exit.Reason);
        Assert.True(Engine.QuitRequested);
    }
}

public sealed class ButtonPressesHiddenTests : MenuFixture
{
    // The settlement's continue button is there all along, hidden until a match ends.
    public ButtonPressesHiddenTests() : base(new GameOptions { GgType = 0, Press = new[] { "continue_btn" } }) { }

    [Fact]
    public void Presses_HiddenButton_IsWaitedForFiveSecondsThenStopsTheRun()
    {
        // A hidden button is known by name, so the run goes on waiting, whereas an unknown name
        // stops it at once.
        Assert.Null(LaunchExit.Of(Engine).Reason);
        Host.TickSeconds(ButtonPresses.Patience);
        var exit = LaunchExit.Of(Engine);
        Assert.Equal(2, exit.Code);
        // The message spells out 5 s while the wait above uses ButtonPresses.Patience, so changing
        // that constant means changing this text too.
        Assert.Equal("--press: the button 'continue_btn' stayed hidden, disabled or covered for 5 s", exit.Reason);
    }
}

public sealed class ButtonPressesTopmostTests : MenuFixture
{
    // 1000 coins buy one camera (600); the second finds 400 coins and opens the dialog, which holds a close_btn too.
    public ButtonPressesTopmostTests() : base(new GameOptions { GgType = 0, Press = new[] { "store_btn", "buy4", "buy4", "close_btn" } }) { }

    [Fact]
    public void Presses_NameSharedByTwoPanels_ReachesTheOneOnTop()
    {
        // Had close_btn reached the store's own button, the store would be closed and the dialog
        // still open.
        Assert.False(Ui("buyTipPanel").activeSelf);
        Assert.True(Ui("StorePanel").activeSelf);
        Assert.Equal((400, 1), (Game.playerData.money, Game.playerData.flashCamera));
        Assert.Null(LaunchExit.Of(Engine).Reason);
    }
}

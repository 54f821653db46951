using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.host;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.ui;

/// <summary>
/// Esc (or the pad's east button) closes whatever is on top, as its own close button would: the host's page or
/// card, the exit question, then the topmost panel that has a close, cancel, continue or resume button. In a match
/// with nothing over it, Esc stays the settings key of the controls. Sits on the game root.
/// </summary>
public sealed class EscapeKey : MonoBehaviour
{
    // The settlement has no close: its continue is the way on, so Esc takes it too.
    private static readonly string[] _closeNames = { "coutinue_btn", PausePanel.ResumeButton, "close_btn", "cancel_btn", "continue_btn" };

    /// <summary>The canvas whose panels Esc closes, topmost (last) first.</summary>
    public Transform panels;

    protected override void Update()
    {
        var devices = InputDevices.Current;
        if (!devices.keyboard.WasPressedThisFrame(Key.Escape) && !devices.gamepad.WasPressedThisFrame(GamepadButton.East)) return;
        if (devices.escapeTakenFrame == Time.frameCount || MatchControlsShown()) return;
        devices.escapeTakenFrame = Time.frameCount;
        if (CloseHostLayer()) return;
        CloseTopPanel();
    }

    /// <summary>Whether a match's controls are up: Esc and the arrows are then the player's, not the panels'.</summary>
    public static bool MatchControlsShown()
    {
        var sys = GameSys.Instance;
        return sys != null && sys.playerUI != null && sys.playerUI.activeInHierarchy;
    }

    private static bool CloseHostLayer()
    {
        if (GameEngine.Current.FindService<HostBridgeRegistry>()?.Host is not DesktopHost host) return false;
        if (host.Page != null) host.ClosePage();
        else if (host.ExitDialogOpen) host.CancelExit();
        else if (host.InterstitialTitle != null) host.CloseInterstitial();
        else return false;
        return true;
    }

    /// <summary>Presses the close of the topmost shown panel; false when none has one.</summary>
    public bool CloseTopPanel()
    {
        if (panels == null) return false;
        for (int i = panels.childCount - 1; i >= 0; i--)
        {
            var panel = panels.GetChild(i);
            if (!panel.gameObject.activeInHierarchy || panel.GetComponent<WindowManager>() == null) continue;
            // A key being bound takes the Esc itself, as its cancel.
            if (panel.GetComponent<SettingPanel>() is { capturingAction: >= 0 }) return false;
            var close = CloseButtonOf(panel);
            if (close != null) return ActionButtonKeys.Press(close);
        }
        return false;
    }

    private static Button CloseButtonOf(Transform panel)
    {
        foreach (var name in _closeNames)
        {
            var found = panel.FindDeep(name);
            if (found != null && found.gameObject.activeInHierarchy) return found.GetComponent<Button>();
        }
        return null;
    }
}

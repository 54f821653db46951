/*
 * Connects panels to the player's input component and chooses whether the current engine's input
 * events are processed in the dynamic or the fixed update.
 */
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.ui;

public partial class WindowManager
{
    public void FindPlayerInput()
    {
        // Without a tagged player the field becomes null, replacing any earlier reference.
        var player = GameObject.FindWithTag("Player");
        playerInput = player == null ? null : player.GetComponent<PlayerInput>();
    }

    public void SwitchToDynamicUpdate() => InputSystem.Of(GameEngine.Current).updateMode = InputUpdateMode.ProcessEventsInDynamicUpdate;

    public void SwitchToFixedUpdate() => InputSystem.Of(GameEngine.Current).updateMode = InputUpdateMode.ProcessEventsInFixedUpdate;
}

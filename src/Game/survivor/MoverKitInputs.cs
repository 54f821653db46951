/*
 * Keeps the latest input as plain fields that the movement and stamina code polls each frame. The
 * device callbacks unwrap their value and pass it to the matching Input method, which on-screen
 * controls can also call, so both routes write the same field and the last write wins. A value
 * stays until something overwrites it.
 */
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.survivor;

/// <summary>The input state of the user's character, filled by devices and by the on-screen controls.</summary>
public partial class MoverKitInputs : MonoBehaviour
{
    public Vector2 move;
    public Vector2 look;
    public bool jump;
    public bool sprint;
    public bool interact;
    public bool analogMovement;
    public bool cursorLocked = true;
    public bool cursorInputForLook = true;

    public void OnMove(InputValue value) => MoveInput(value.Get<Vector2>());

    public void OnLook(InputValue value)
    {
        // The flag gates device look only; a direct LookInput call still gets through.
        if (cursorInputForLook) LookInput(value.Get<Vector2>());
    }

    public void OnJump(InputValue value) => JumpInput(value.isPressed);
    public void OnSprint(InputValue value) => SprintInput(value.isPressed);
    public void OnInteract(InputValue value) => InteractInput(value.isPressed);

    public void MoveInput(Vector2 newMoveDirection) => move = newMoveDirection;
    public void LookInput(Vector2 newLookDirection) => look = newLookDirection;
    public void JumpInput(bool newJumpState) => jump = newJumpState;
    public void SprintInput(bool newSprintState) => sprint = newSprintState;
    public void InteractInput(bool newInteractState) => interact = newInteractState;

    /// <summary>
    /// Runs on gaining and on losing focus alike, and reapplies cursorLocked both times.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus) => SetCursorState(cursorLocked);

    public void SetCursorState(bool newState) => Cursor.lockState = newState ? CursorLockMode.Locked : CursorLockMode.None;
}

/*
 * Passes each on-screen control's value straight to the matching method of one MoverKitInputs and
 * keeps no state of its own. moverKitInputs has to be assigned before a control fires, since
 * nothing here looks it up or creates it.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.survivor;

/// <summary>Forwards the on-screen controls to the character's input state.</summary>
public class UICanvasControllerInput : MonoBehaviour
{
    public MoverKitInputs moverKitInputs;

    public void VirtualMoveInput(Vector2 virtualMoveDirection) => moverKitInputs.MoveInput(virtualMoveDirection);
    public void VirtualLookInput(Vector2 virtualLookDirection) => moverKitInputs.LookInput(virtualLookDirection);
    public void VirtualJumpInput(bool virtualJumpState) => moverKitInputs.JumpInput(virtualJumpState);
    public void VirtualSprintInput(bool virtualSprintState) => moverKitInputs.SprintInput(virtualSprintState);
    public void VirtualInteractInput(bool virtualInteractState) => moverKitInputs.InteractInput(virtualInteractState);
}

namespace SchoolEscape.Engine.Input;

/// <summary>When actions are evaluated: once at the start of each frame, or at each physics step.</summary>
public enum InputUpdateMode
{
    ProcessEventsInDynamicUpdate,
    ProcessEventsInFixedUpdate,
}

namespace SchoolEscape.Engine.Input;

/// <summary>How an action turns its controls into reports.</summary>
public enum InputActionType
{
    /// <summary>The strongest bound control; reported whenever the value changes, back to zero included.</summary>
    Value,
    /// <summary>Reported when pressed.</summary>
    Button,
    /// <summary>Every change of any bound control, press and release alike, without choosing between controls.</summary>
    PassThrough,
}

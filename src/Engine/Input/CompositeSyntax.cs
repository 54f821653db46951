namespace SchoolEscape.Engine.Input;

/// <summary>Adds the parts of a composite binding just created on an action.</summary>
public readonly struct CompositeSyntax
{
    private readonly InputAction _action;

    internal CompositeSyntax(InputAction action) => _action = action;

    /// <summary>Adds a part ("up", "down", "left", "right") bound to a control path.</summary>
    public CompositeSyntax With(string part, string path, string groups = "", string processors = "")
    {
        _action.AddPart(part, path, groups, processors);
        return this;
    }
}

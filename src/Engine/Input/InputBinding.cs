namespace SchoolEscape.Engine.Input;

/// <summary>
/// One binding of an action as the data describes it. A composite is a binding whose path names the composite
/// ("2DVector(mode=1)") followed by its parts, each with the part's name ("up", "down", "left", "right").
/// </summary>
public sealed class InputBinding
{
    public string name = "";
    public string path = "";
    /// <summary>Binding groups (control schemes) separated by ';'; empty means the binding belongs to no scheme.</summary>
    public string groups = "";
    public string processors = "";
    public string interactions = "";
    public bool isComposite;
    public bool isPartOfComposite;

    /// <summary>Whether the binding takes part when only the given group is active; ungrouped bindings always do.</summary>
    public bool InGroup(string group)
    {
        if (string.IsNullOrEmpty(group) || string.IsNullOrEmpty(groups)) return true;
        foreach (var g in groups.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            if (string.Equals(g, group, StringComparison.Ordinal)) return true;
        return false;
    }

    public override string ToString() => isComposite ? name + " " + path : (isPartOfComposite ? name + ": " : "") + path + " [" + groups + "]";
}

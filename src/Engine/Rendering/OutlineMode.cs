namespace SchoolEscape.Engine.Rendering;

public enum OutlineMode
{
    /// <summary>The object and its outline show through whatever stands in front of them.</summary>
    OutlineAll,
    /// <summary>Only the parts of the outline that are not hidden show.</summary>
    OutlineVisible,
}

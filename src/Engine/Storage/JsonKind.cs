namespace SchoolEscape.Engine.Storage;

/// <summary>The kind of a parsed JSON value.</summary>
public enum JsonKind
{
    Null,
    False,
    True,
    Number,
    String,
    Array,
    Object,
}

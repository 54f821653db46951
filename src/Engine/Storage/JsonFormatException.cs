namespace SchoolEscape.Engine.Storage;

/// <summary>JSON text that is malformed or does not fit the record it is read into.</summary>
public sealed class JsonFormatException : Exception
{
    public JsonFormatException(string message) : base(message) { }
}

namespace SchoolEscape.Engine.Storage;

/// <summary>Something other than a plain file stands where a file was expected.</summary>
public sealed class NotARegularFileException : IOException
{
    public NotARegularFileException(string path, string what) : base(path + " is " + what + ", not a file.") { }
}

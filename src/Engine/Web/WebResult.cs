namespace SchoolEscape.Engine.Web;

/// <summary>How a web request ended.</summary>
public enum WebResult
{
    InProgress,
    Success,
    /// <summary>The address is malformed or of a kind that cannot be fetched (neither file nor http(s)).</summary>
    BadAddress,
    /// <summary>Nothing came back: no such file, no connection, a server error.</summary>
    Failed,
    /// <summary>The body is larger than <see cref="WebRequest.MaxBodyBytes"/>.</summary>
    TooLarge,
}

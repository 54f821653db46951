namespace SchoolEscape.Game.host;

/// <summary>An overlay page of the host: privacy policy, more games or the age tip.</summary>
public sealed class HostPage
{
    public HostPage(string title, string[] lines)
    {
        Title = title;
        Lines = lines;
    }

    public string Title { get; }
    public string[] Lines { get; }
}

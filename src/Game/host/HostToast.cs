namespace SchoolEscape.Game.host;

/// <summary>A toast on screen: its text and how long it has been shown, in real seconds.</summary>
public struct HostToast
{
    public string Text;
    public float Age;
}

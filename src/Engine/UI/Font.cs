using SchoolEscape.Engine.Assets;

namespace SchoolEscape.Engine.UI;

/// <summary>A font by name; the desktop maps it to a loaded typeface with Chinese and Latin glyphs.</summary>
public sealed class Font : Asset
{
    public Font() { }

    public Font(string name) => this.name = name;
}

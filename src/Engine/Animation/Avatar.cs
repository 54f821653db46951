using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Animation;

/// <summary>A model's rig: the root under which an animator finds bones by object name.</summary>
public sealed class Avatar : Asset
{
    public Avatar(Transform root)
    {
        this.root = root;
        name = root.name;
    }

    public readonly Transform root;
}

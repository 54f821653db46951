using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Animation;

/// <summary>
/// A model's rig: the root under which an animator finds bones by object name. A copy of an object tree that
/// holds the rig gets a rig of its own copied model.
/// </summary>
public sealed class Avatar : Asset, ICloneOnInstantiate
{
    /// <summary>The rig of the model under <paramref name="root"/>.</summary>
    public Avatar(Transform root)
    {
        this.root = root;
        name = root.name;
    }

    /// <summary>The model's root transform.</summary>
    public readonly Transform root;

    object ICloneOnInstantiate.CloneForCopy(ObjectCloner cloner) =>
        cloner.RemapValue(root) is Transform copied && !ReferenceEquals(copied, root) ? new Avatar(copied) : this;
}

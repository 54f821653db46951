using SchoolEscape.Engine.Assets;

namespace SchoolEscape.Engine.Animation;

/// <summary>What a controller state plays: a clip or a blend of clips.</summary>
public abstract class Motion : Asset
{
    /// <summary>Length in seconds of one cycle.</summary>
    public abstract float length { get; }
    public abstract bool isLooping { get; }
}

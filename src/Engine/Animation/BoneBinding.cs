using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Animation;

/// <summary>A bone the animator poses, with its rest position and its last rotation, side by side for the posing loop.</summary>
internal struct BoneBinding
{
    /// <summary>The bone's transform, null when the rig lacks it.</summary>
    public Transform bone;
    public Vector3 restPosition;
    public BoneRotationMemo rotation;
}

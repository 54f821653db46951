using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timeline;

namespace SchoolEscape.Game.scenes.cutscene;

/// <summary>
/// Flies the bound camera rig in an arc past the gate, always looking at the hunter; while the clip plays the rig's
/// follow is off, and at the end the follow takes the camera back, jumping straight to the user's character.
/// </summary>
public sealed class CameraFlyBy : PlayableBehaviour
{
    public static readonly Vector3 Start = new(7.5f, 2.6f, -13f);
    public static readonly Vector3 Middle = new(1.5f, 1.5f, -15.2f);
    public static readonly Vector3 End = new(-5f, 2.2f, -14.5f);
    public static readonly Vector3 LookAt = new(0f, 1.1f, -20.4f);

    private readonly TrackAsset _track;

    public CameraFlyBy(TrackAsset track) => _track = track;

    public override void ProcessFrame(PlayableDirector director, EngineObject binding, double localTime)
    {
        if (binding is not GameObject rig) return;
        var follow = rig.GetComponent<ThirdPersonFollow>();
        if (follow != null && follow.enabled) follow.enabled = false;
        float s = Mathf.Clamp01((float)(localTime / IntroCutscene.Duration));
        float t = s * s * (3f - 2f * s);
        // A quadratic curve through the middle point bends the path towards the hunter.
        var a = Vector3.LerpUnclamped(Start, Middle, t);
        var b = Vector3.LerpUnclamped(Middle, End, t);
        var position = Vector3.LerpUnclamped(a, b, t);
        rig.transform.SetPositionAndRotation(position, Quaternion.LookRotation(LookAt - position));
    }

    public override void OnBehaviourPause(PlayableDirector director)
    {
        if (director.GetGenericBinding(_track) is not GameObject rig) return;
        var follow = rig.GetComponent<ThirdPersonFollow>();
        if (follow == null) return;
        follow.enabled = true;
        follow.Snap();
    }
}

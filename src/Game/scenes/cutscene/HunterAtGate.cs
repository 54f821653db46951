using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timeline;

namespace SchoolEscape.Game.scenes.cutscene;

/// <summary>
/// The hunter of the cutscene: shown when the clip starts, it steps in through the gate, looks around, then swings
/// at the camera; hidden again when the clip ends. Works on whichever model the track is bound to.
/// </summary>
public sealed class HunterAtGate : PlayableBehaviour
{
    public static readonly Vector3 From = new(0f, 0f, -21.4f);
    public static readonly Vector3 To = new(0f, 0f, -19.8f);
    private const double WalkEnd = 1.4;
    private const double SwingAt = 3.0;

    private readonly TrackAsset _track;
    private GameObject _model;
    private Animator _animator;

    public HunterAtGate(TrackAsset track) => _track = track;

    public override void ProcessFrame(PlayableDirector director, EngineObject binding, double localTime)
    {
        if (binding is not GameObject model) return;
        if (!ReferenceEquals(model, _model))
        {
            _model = model;
            _animator = model.GetComponent<Animator>();
            model.transform.rotation = Quaternion.identity;
        }
        if (!model.activeSelf) model.SetActive(true);
        float walked = (float)Math.Min(1.0, localTime / WalkEnd);
        model.transform.position = Vector3.Lerp(From, To, walked);
        if (_animator == null) return;
        if (localTime < WalkEnd) _animator.Play("Run");
        else if (localTime < SwingAt) _animator.Play("IdleLookAround");
        else _animator.Play("Attack");
    }

    public override void OnBehaviourPause(PlayableDirector director)
    {
        if (director.GetGenericBinding(_track) is GameObject model) model.SetActive(false);
        _model = null;
        _animator = null;
    }
}

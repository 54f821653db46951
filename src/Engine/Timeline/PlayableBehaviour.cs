using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Timeline;

/// <summary>Hooks of a clip's behaviour as its timeline plays.</summary>
public abstract class PlayableBehaviour
{
    public virtual void OnGraphStart(PlayableDirector director) { }
    public virtual void OnGraphStop(PlayableDirector director) { }
    public virtual void OnBehaviourPlay(PlayableDirector director) { }
    public virtual void OnBehaviourPause(PlayableDirector director) { }
    /// <summary>Each evaluated frame while the clip is active, with the clip's local time.</summary>
    public virtual void ProcessFrame(PlayableDirector director, EngineObject binding, double localTime) { }
}

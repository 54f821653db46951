using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Timeline;

namespace SchoolEscape.Game.match;

/// <summary>A cutscene clip behaviour that notes in the log when its playback stops or pauses.</summary>
public sealed class TransferAnim : PlayableBehaviour
{
    public override void OnGraphStop(PlayableDirector director) => Log.Info("OnGraphStop");

    public override void OnBehaviourPause(PlayableDirector director) => Log.Info("OnBehaviourPause");
}

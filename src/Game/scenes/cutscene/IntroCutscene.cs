using SchoolEscape.Engine.Timeline;

namespace SchoolEscape.Game.scenes.cutscene;

/// <summary>
/// The intro cutscene: four seconds in which the camera glides past the hunter standing inside the school gate.
/// The "Enemy" track shows and poses whichever hunter model it is bound to; the "Camera" track flies the camera
/// rig and hands it back to the follow rig at the end.
/// </summary>
public static class IntroCutscene
{
    public const string AssetName = "Intro";
    public const string EnemyTrack = "Enemy";
    public const string CameraTrack = "Camera";
    public const double Duration = 4.0;

    public static TimelineAsset Build()
    {
        var timeline = new TimelineAsset(AssetName);
        var enemy = timeline.AddTrack(EnemyTrack, TrackKind.Animation);
        enemy.AddClip("HunterAtGate", 0, Duration, null).behaviour = new HunterAtGate(enemy);
        var camera = timeline.AddTrack(CameraTrack, TrackKind.Animation);
        camera.AddClip("FlyBy", 0, Duration, null).behaviour = new CameraFlyBy(camera);
        return timeline;
    }

    /// <summary>The track of that name, or null.</summary>
    public static TrackAsset Track(TimelineAsset timeline, string name)
    {
        foreach (var track in timeline.tracks)
            if (track.name == name) return track;
        return null;
    }
}

using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timeline;
using SchoolEscape.Game.content.animation;
using SchoolEscape.Game.content.models;
using SchoolEscape.Game.match;
using SchoolEscape.Game.scenes.cutscene;
using SchoolEscape.Game.scenes.map;

namespace SchoolEscape.Game.scenes;

public sealed partial class GameSceneBuilder
{
    public const string CutsceneName = "Timeline";
    public const string CutsceneHuntersName = "CutsceneHunters";

    /// <summary>
    /// The cutscene director, playing by itself from the scene's start, and the three hunter models it can show,
    /// hidden until the "Enemy" track shows its own. That track is bound to the computer hunter's look; on the
    /// hunter side the director's watcher rebinds it to the user's hunter.
    /// </summary>
    private void BuildCutscene(SchoolMap map)
    {
        var models = new GameObject(CutsceneHuntersName);
        var enemyList = new List<GameObject>();
        for (int character = CharacterModels.FirstHunter; character < CharacterModels.Count; character++)
        {
            var model = CharacterModels.Build(character);
            model.transform.SetParent(models.transform, false);
            model.transform.position = HunterAtGate.From;
            var animator = model.AddComponent<Animator>();
            animator.runtimeAnimatorController = CharacterControllers.Hunter();
            animator.avatar = new Avatar(model.transform);
            model.SetActive(false);
            enemyList.Add(model);
        }

        var go = new GameObject(CutsceneName);
        var director = go.AddComponent<PlayableDirector>();
        director.playableAsset = IntroCutscene.Build();
        director.SetGenericBinding(IntroCutscene.Track(director.playableAsset, IntroCutscene.EnemyTrack),
            enemyList[ComputerHunterCharacter - CharacterModels.FirstHunter]);
        if (_rig != null) director.SetGenericBinding(IntroCutscene.Track(director.playableAsset, IntroCutscene.CameraTrack), _rig.gameObject);
        var watcher = go.AddComponent<TimelineManager>();
        watcher.enemyList = enemyList;
        watcher.director = director;
    }
}

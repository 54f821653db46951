using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.content.animation;
using SchoolEscape.Game.content.models;
using SchoolEscape.Game.match;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.scenes.map;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.scenes;

public sealed partial class GameSceneBuilder
{
    /// <summary>
    /// The computer survivors: their object names and their skills (who they are is <see cref="Teammates"/>'s). The
    /// Advanced one always decodes and flees, the middle ones may decode (their repair lock is open), the Low one
    /// never decodes, so the survivors can lose without the user and the hunter can be beaten.
    /// </summary>
    public static readonly (string Name, AIPlayerType Skill, bool LockRepair)[] ComputerSurvivors =
    {
        ("AiPlayer1", AIPlayerType.Advanced, true),
        ("AiPlayer2", AIPlayerType.middle, false),
        ("AiPlayer3", AIPlayerType.Low, true),
        ("AiPlayer4", AIPlayerType.middle, false),
    };

    /// <summary>A decoding survivor's outline, seen through walls by the hunter: its own colour, not a prop at hand's yellow.</summary>
    public static readonly Color DecodingOutline = new(0.2f, 0.85f, 1f, 1f);

    /// <summary>
    /// Three computer survivors, and on the hunter side a fourth, built hidden (the status panel shows it). Each
    /// carries its model as its only child, since decoding destroys a second child.
    /// </summary>
    private static List<GameObject> BuildComputerSurvivors(SchoolMap map, bool survivorSide, int userCharacter)
    {
        int count = survivorSide ? 3 : 4;
        var list = new List<GameObject>(count);
        for (int i = 0; i < count; i++)
        {
            var (name, skill, lockRepair) = ComputerSurvivors[i];
            int character = Teammates.Character(i, survivorSide, userCharacter);
            var go = new GameObject(name) { tag = "Player", layer = LayerMask.NameToLayer("Player") };
            var start = map.ComputerSurvivorStarts[i].transform;
            go.transform.SetPositionAndRotation(start.position, start.rotation);
            var model = CharacterModels.Build(character);
            model.name = ShownName(character, model.name);
            model.transform.SetParent(go.transform, false);

            var body = go.AddComponent<CapsuleCollider>();
            body.radius = 0.3f;
            body.height = 1.7f;
            body.center = new Vector3(0f, 0.85f, 0f);
            var agent = go.AddComponent<NavMeshAgent>();
            agent.radius = AgentRadius;
            agent.height = 1.7f;
            agent.acceleration = 12f;
            agent.angularSpeed = 360f;
            var animator = go.AddComponent<Animator>();
            animator.runtimeAnimatorController = CharacterControllers.Player();
            animator.avatar = new Avatar(model.transform);
            // Nothing in play follows a survivor's bones; the hunter's hand carries the weapon, so the hunter always animates.
            animator.cullingMode = AnimatorCullingMode.CullUpdateTransforms;
            var outline = go.AddComponent<Outline>();
            outline.OutlineColor = DecodingOutline;
            outline.enabled = false;
            var ai = go.AddComponent<AiPlayer>();
            ai.aiType = skill;
            ai.lockRepair = lockRepair;
            go.AddComponent<AiInteractable>();
            if (i == 3) go.SetActive(false);
            list.Add(go);
        }
        return list;
    }

    /// <summary>The name a player knows the character by: the match's tips start with the model's name.</summary>
    private static string ShownName(int character, string fallback)
    {
        var catalogue = CharacterDataManager.instance;
        if (catalogue == null || catalogue.characterDic == null) return fallback;
        return catalogue.characterDic.TryGetValue(character, out var data) && !string.IsNullOrEmpty(data.chineseName)
            ? data.chineseName
            : fallback;
    }
}

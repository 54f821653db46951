using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.animation;
using SchoolEscape.Game.content.effects;
using SchoolEscape.Game.content.models;
using SchoolEscape.Game.hunter;
using SchoolEscape.Game.scenes.map;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.scenes;

public sealed partial class GameSceneBuilder
{
    /// <summary>The user's character root; the weapons look for this name.</summary>
    public const string PlayerName = "PlayerArmature";
    public const string CameraRootName = "PlayerCameraRoot";
    public const string HiderModelsName = "HiderModels";
    public const string HunterModelsName = "HunterModels";
    public const string PropModelsName = "PropModels";
    public const string CopyAnchorName = "InitialPos";
    public const string CopyPointName = "CopyPoint";

    public static readonly Vector3 CameraPivotHeight = new(0f, 1.375f, 0f);

    /// <summary>
    /// The user's character: a capsule controller on the layer "Player", a slightly wider trigger beside it (the
    /// controller is a solid body, so a computer teammate's solid collider would never overlap it otherwise; kept
    /// thin, since hugging a machine's cabinet also enters it and stepping back leaves it), the
    /// animator, the input, the movement and the character's own components, the four survivor models (the human
    /// body), the chosen hunter's armed model, the twelve prop models in kind order, the camera pivot that the view
    /// follows, and the anchor of the copied-object disguise.
    /// </summary>
    private GameObject BuildPlayer(SchoolMap map)
    {
        var go = new GameObject(PlayerName) { tag = "Player", layer = LayerMask.NameToLayer("Player") };
        var spawn = Survivor ? map.StartPosition : map.HunterPosition;
        go.transform.SetPositionAndRotation(spawn.transform.position, spawn.transform.rotation);

        var controller = go.AddComponent<CharacterController>();
        controller.radius = 0.28f;
        controller.height = 1.8f;
        controller.center = new Vector3(0f, 0.93f, 0f);
        var reach = go.AddComponent<CapsuleCollider>();
        reach.isTrigger = true;
        reach.radius = 0.4f;
        reach.height = 1.8f;
        reach.center = controller.center;

        var pivot = new GameObject(CameraRootName);
        pivot.transform.SetParent(go.transform, false);
        pivot.transform.localPosition = CameraPivotHeight;

        var hiders = Child(go, HiderModelsName);
        var hiderModels = new GameObject[CharacterModels.FirstHunter];
        for (int i = 0; i < hiderModels.Length; i++)
        {
            hiderModels[i] = CharacterModels.Build(i);
            hiderModels[i].transform.SetParent(hiders.transform, false);
            hiderModels[i].SetActive(i == ChosenSurvivor);
        }
        // Only the chosen hunter is built: the character shows every model of its hunter list at once.
        var hunters = Child(go, HunterModelsName);
        var hunterModel = ArmedHunter(ChosenHunter, hunters.transform);
        hunters.SetActive(!Survivor);

        var props = Child(go, PropModelsName);
        for (int kind = 0; kind < PropModels.Count; kind++)
        {
            var prop = PropModels.Build(kind);
            prop.transform.SetParent(props.transform, false);
            prop.SetActive(false);
        }
        var copyAnchor = Child(go, CopyAnchorName);
        // The copy rules count the anchor's own first child before the copies.
        Child(copyAnchor, CopyPointName);

        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = CharacterControllers.Player();
        animator.avatar = new Avatar((Survivor ? hiderModels[ChosenSurvivor] : hunterModel).transform);
        // A survivor's bones only show; the hunter's hand carries the weapon its swings are judged by.
        animator.cullingMode = Survivor ? AnimatorCullingMode.CullUpdateTransforms : AnimatorCullingMode.AlwaysAnimate;
        go.AddComponent<PlayerInput>().actions = MoverKitActions.Create();
        var inputs = go.AddComponent<MoverKitInputs>();

        var movement = go.AddComponent<ThirdPersonController>();
        movement.MoveSpeed = 6f;
        movement.GroundLayers = LayerMask.GetMask("Default", "Machine", "Object", "Prop");
        movement.FollowCameraTarget = pivot;

        var character = go.AddComponent<CharacterManager>();
        character.lifeValue = 2;
        character.body = hiders;
        character.hiderModelListParent = hiders;
        character.hiderModelList = hiderModels;
        character.hunterModelListParent = hunters;
        character.hunterModelList = new[] { hunterModel };
        character.materialArr = HunterSkins();
        character.propListParent = props;
        character.cameraPivot = pivot;
        character.initialPos = copyAnchor.transform;
        character.revivePanel = MatchPanel<ui.RevivePanel>();
        character.curePanel = MatchPanel<ui.CurePanel>();

        var repair = go.AddComponent<RepairMachine>();
        repair.characterManager = character;
        repair.controller = movement;
        go.AddComponent<RaySelectObject>();

        if (_rig != null)
        {
            _rig.target = pivot.transform;
            var hider = _rig.gameObject.AddComponent<CloseViewHider>();
            hider.rig = _rig;
            hider.character = go.transform;
            var fader = _rig.gameObject.AddComponent<ViewBlockFader>();
            fader.rig = _rig;
            fader.character = go.transform;
        }
        return go;
    }

    /// <summary>The skins of the three hunters, in hunter order; white, so each body keeps its own colours.</summary>
    private static Material[] HunterSkins()
    {
        var skins = new Material[CharacterModels.Count - CharacterModels.FirstHunter];
        for (int i = 0; i < skins.Length; i++) skins[i] = new Material(CharacterModels.Names[CharacterModels.FirstHunter + i] + "_Skin");
        return skins;
    }

    /// <summary>A hunter model carrying its weapon: the hand's attack points swept for targets on "Player", the swing's trail in the hand and the hit spark copied per hit.</summary>
    private static GameObject ArmedHunter(int character, Transform parent)
    {
        var model = CharacterModels.Build(character);
        model.transform.SetParent(parent, false);
        var weapon = model.AddComponent<MeleeWeapon>();
        weapon.targetLayers = LayerMask.GetMask("Player");
        var points = CharacterModels.AttackPoints(model);
        weapon.attackPoints = new MeleeWeapon.AttackPoint[points.Length];
        for (int i = 0; i < points.Length; i++)
            weapon.attackPoints[i] = new MeleeWeapon.AttackPoint { radius = 0.22f, offset = Vector3.zero, attackRoot = points[i] };
        var hand = points.Length > 0 ? points[points.Length - 1] : model.transform;
        weapon.hitTrackParticle = Effect(EffectLibrary.Trail, hand);
        weapon.hitParticle = Effect(EffectLibrary.Hit, hand);
        return model;
    }

    private static ParticleSystem Effect(string name, Transform parent)
    {
        var template = Resources.Load<Template>(EffectLibrary.Folder + name);
        if (template == null) return null;
        var effect = EngineObject.Instantiate(template, parent);
        return effect.GetComponentInChildren<ParticleSystem>(true);
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }
}

/*
 * Holds the fixture that enters a match from launch options, and the tests that check the built
 * scene's wiring for both sides. The constructor returns only when the match object exists and the
 * loading panel is gone, so derived classes can look objects up at once. Checks are pairs of a
 * name and a predicate: CommonChecks yields those shared by both sides, each side's test appends
 * its own, and AllHold runs the whole list and reports the failures together. A further test
 * follows the opening cutscene until it gives up the camera.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timeline;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.aisurvivor;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.content.models;
using SchoolEscape.Game.core;
using SchoolEscape.Game.hunter;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.match;
using SchoolEscape.Game.scenes;
using SchoolEscape.Game.scenes.cutscene;
using SchoolEscape.Game.scenes.map;
using SchoolEscape.Game.survivor;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

/// <summary>A match entered from the command line, the way "--scene Game --side S --character K" enters it.</summary>
public abstract class MatchSceneFixture : MenuFixture
{
    /// <summary>
    /// The menu fixture's constructor launches the game with these options, so the match is already
    /// on its way when the body below runs.
    /// </summary>
    protected MatchSceneFixture(string side, int character)
        : base(new GameOptions { GgType = 0, Scene = GameSceneBuilder.GameScene, Side = side, Character = character })
    {
        // Waits at most 600 ticks. The match object is tested before the panel, because the panel
        // can be hidden while no match is there yet.
        Assert.True(Host.TickUntil(() => GameObject.Find(GameSceneBuilder.GameSysName) != null && !Game.loadingPanel.gameObject.activeSelf, 600),
            "the match did not load");
    }

    /// <summary>
    /// Throws with the missing name, so a failure says which object is absent instead of ending in
    /// a null reference later.
    /// </summary>
    protected static GameObject Named(string name) => GameObject.Find(name) ?? throw new InvalidOperationException("No object " + name);

    /// <summary>
    /// Looked up at each access and not cached, so after a scene change it yields the new match's
    /// rules. It throws while no match is loaded.
    /// </summary>
    protected static GameSys Rules => Named(GameSceneBuilder.GameSysName).GetComponent<GameSys>();

    /// <summary>
    /// Also looked up at each access. Tests that need one fixed instance keep it in a local.
    /// </summary>
    protected static CharacterManager Character => Named(GameSceneBuilder.PlayerName).GetComponent<CharacterManager>();

    /// <summary>Runs every named check and reports all that fail at once.</summary>
    protected static void AllHold(IEnumerable<(string check, Func<bool> holds)> checks)
    {
        // Collects names instead of asserting at once, so one run shows all broken references.
        var failed = new List<string>();
        foreach (var (check, holds) in checks)
        {
            bool ok;
            // A check that throws counts as failed and is listed with its exception. The loop then
            // continues, so predicates may dereference objects without guarding them first.
            try { ok = holds(); }
            catch (Exception ex) { ok = false; failed.Add(check + " (" + ex.GetType().Name + ": " + ex.Message + ")"); continue; }
            if (!ok) failed.Add(check);
        }
        Assert.True(failed.Count == 0, "Failed checks:\n" + string.Join("\n", failed));
    }

    /// <summary>What both sides' scenes hold: every named object and every reference the scene editor would set.</summary>
    protected IEnumerable<(string, Func<bool>)> CommonChecks()
    {
        // As an iterator, this body runs only when it is enumerated. These lookups happen while
        // the caller fills its list, outside AllHold's catch, so a missing player, rules object or
        // hunter ends the test at once. The predicates run later and use these captured objects.
        var player = Named(GameSceneBuilder.PlayerName);
        var rules = Rules;
        var character = Character;
        var hunter = Named(GameSceneBuilder.HunterName);
        yield return ("GameSys.player is the PlayerArmature, playerGo too", () => rules.player == player && rules.playerGo == player);
        // The rules and the character must share the very same controls root, not two objects with
        // one name.
        yield return ("GameSys.playerUI is the controls root", () => rules.playerUI != null && rules.playerUI.name == GameSceneBuilder.PlayerUIName && character.canvas == rules.playerUI);
        yield return ("GameSys.endPoint is the exit trigger \"EndPoint\"", () => rules.endPoint != null && rules.endPoint.name == "EndPoint");
        // The child count must equal the length of the route in the layout, so a changed route
        // needs no change here.
        yield return ("GameSys.pathTrans is the patrol root with the route", () => rules.pathTrans != null && rules.pathTrans.childCount == SchoolMapLayout.PatrolRoute.Length);
        yield return ("GameSys.machinesTransList has one approach point per machine", () => rules.machinesTransList.Count == SchoolMapLayout.Machines.Length);
        yield return ("GameSys spawn points", () => rules.startPosition != null && rules.hunterPosition != null);
        yield return ("GameSys danger overlay, hidden", () => !rules.dangerousView.activeSelf);
        yield return ("GameSys cutscene cover, shown", () => rules.tranferBg.activeSelf);
        yield return ("GameSys countdown, hidden", () => rules.countText != null && !rules.countText.gameObject.activeSelf);
        // Holds when the panel is set, and also when the game root has no such panel to offer. It
        // fails only if one exists and was not handed over.
        yield return ("GameSys.repairPanel from the game root", () => rules.repairPanel != null || Game.GetComponentInChildren<SchoolEscape.Game.ui.RepairPanel>(true) == null);
        // The array of machines and the list of their transforms must both match the layout's
        // count, and each machine needs its outline.
        yield return ("every machine of the campus is a match machine, in GameSys", () =>
            rules.machines.Length == SchoolMapLayout.Machines.Length && rules.machinesTrans.Count == SchoolMapLayout.Machines.Length &&
            Array.TrueForAll(rules.machines, m => m.GetComponent<Outline>() != null));
        yield return ("every disguise prop carries its kind", () =>
        {
            foreach (var spot in SchoolMapLayout.DisguiseProps)
            {
                // A prop absent from the scene makes Named throw, which AllHold reports with the
                // prop's name. The kind is compared as a number, as the layout stores it so.
                var prop = Named(spot.Name).GetComponent<PropInteract>();
                if (prop == null || (int)prop.propType != spot.Kind || prop.outline == null) return false;
            }
            return true;
        });
        yield return ("PropManager object", () => Named(GameSceneBuilder.PropManagerName).GetComponent<PropManager>() != null);
        yield return ("PlayerArmature tagged and layered Player", () => player.CompareTag("Player") && player.layer == LayerMask.NameToLayer("Player"));
        // The conditional accesses turn a missing animator or input component into null, so the
        // check fails plainly instead of throwing.
        yield return ("PlayerArmature components", () =>
            player.GetComponent<CharacterController>() != null && player.GetComponent<ThirdPersonController>() != null &&
            player.GetComponent<MoverKitInputs>() != null && player.GetComponent<RepairMachine>() != null &&
            player.GetComponent<RaySelectObject>() != null && player.GetComponent<Animator>()?.runtimeAnimatorController != null &&
            player.GetComponent<PlayerInput>()?.actions != null);
        yield return ("PlayerArmature has a trigger for its contacts", () =>
        {
            // One trigger among the colliders is enough; the others may be solid.
            foreach (var c in player.GetComponents<Collider>()) if (c.isTrigger) return true;
            return false;
        });
        yield return ("lifeValue 2", () => character.lifeValue == 2);
        // The pivot's local height and the controller's target are checked together, as the camera
        // would sit wrongly if either were off.
        yield return ("camera pivot at 1.375 is the follow target", () =>
            character.cameraPivot.transform.localPosition == GameSceneBuilder.CameraPivotHeight &&
            player.GetComponent<ThirdPersonController>().FollowCameraTarget == character.cameraPivot);
        yield return ("the camera rig follows the pivot", () =>
            GameObject.Find(GameSceneBuilder.CameraRigName).GetComponent<ThirdPersonFollow>().target == character.cameraPivot.transform);
        yield return ("the main camera carries the hit jitter", () => GameObject.FindWithTag(Camera.MainCameraTag).GetComponent<CameraManager>() != null);
        // Child i must bear the name of the model built for kind i. Code that picks a disguise by
        // kind relies on this order, so a reordered list would show the wrong prop.
        yield return ("prop models in kind order", () =>
        {
            var props = character.propListParent.transform;
            // The count is compared first, so that the loop asks the model builder only for kinds
            // that exist.
            if (props.childCount != PropModels.Count) return false;
            for (int i = 0; i < props.childCount; i++) if (props.GetChild(i).name != PropModels.Build(i).name) return false;
            return true;
        });
        yield return ("the four survivor models under the body", () => character.hiderModelList.Length == 4 && character.body == character.hiderModelListParent);
        // The layer mask is compared for equality, so a weapon that also aims at further layers
        // fails as well.
        yield return ("each hunter model carries an armed weapon aimed at Player", () =>
        {
            foreach (var model in character.hunterModelList)
            {
                var weapon = model.GetComponent<MeleeWeapon>();
                if (weapon == null || weapon.attackPoints.Length == 0 || weapon.targetLayers != LayerMask.GetMask("Player")) return false;
            }
            // An empty model list would pass the loop untouched, so its length is required here.
            return character.hunterModelList.Length > 0 && character.materialArr.Length == 3;
        });
        yield return ("copy anchor", () => character.initialPos != null && character.initialPos.parent == player.transform);
        // Layers are bits in the mask: the prop bit must be set, the player and hunter bits clear.
        yield return ("the camera stops at the school's disguise props but not at the characters", () =>
        {
            int mask = GameObject.Find(GameSceneBuilder.CameraRigName).GetComponent<ThirdPersonFollow>().collisionMask;
            // The hunter object's own layer is tested too. It is an index and has to be shifted
            // into a bit: layer 3, for example, becomes 8.
            return (mask & LayerMask.GetMask("Prop")) != 0 && (mask & LayerMask.GetMask("Player", "Hunter")) == 0
                && (mask & (1 << hunter.layer)) == 0;
        });
        // The ring is reached by child position, so putting another child before it in the button
        // breaks this. Its image must be of the filled type.
        yield return ("cooldown ring is the disguise button's first child", () => character.change_btn.transform.GetChild(0).GetComponent<Image>()?.type == ImageType.Filled);
        yield return ("no-charges mark is the scene-prop button's first child, hidden", () => !character.sceneChange_btn.transform.GetChild(0).gameObject.activeSelf);
        // Relies on the engine objects' conversion to bool, so a single unset button makes the
        // whole check false.
        yield return ("every action button is wired", () =>
            character.repair_btn && character.attack_btn && character.heal_btn && character.help_btn && character.revive_btn &&
            character.change_btn && character.sceneChange_btn && character.ui_Interact && character.ui_Resrt);
        yield return ("every action button has a key hint", () =>
        {
            // The same nine buttons as in the check before; a new action button has to be added to
            // both lists.
            foreach (var b in new[] { character.repair_btn, character.attack_btn, character.heal_btn, character.help_btn, character.revive_btn,
                         character.change_btn, character.sceneChange_btn, character.ui_Interact, character.ui_Resrt })
                if (b.transform.Find(GameSceneBuilder.KeyHintName) == null) return false;
            return true;
        });
        // Loads each icon by its path, so a wrong or missing path shows up here and not as an
        // empty slot during play.
        yield return ("the item bar's six icons exist", () =>
            Array.TrueForAll(ControlPictures.ItemIcons, path => SchoolEscape.Engine.Assets.Resources.Load<Sprite>(path) != null));
        yield return ("three hidden item slots", () => character.propShopList.Length == 3 && Array.TrueForAll(character.propShopList, s => !s.activeSelf));
        // Inactive children are searched too, since a control may be hidden when the check runs.
        // The last condition ties the on-screen controls to this player's inputs.
        yield return ("the controls: joystick, look area, jump, sprint with its ring, keys", () =>
        {
            var ui = rules.playerUI;
            return ui.GetComponentInChildren<OnScreenStick>(true) != null && ui.GetComponentInChildren<OnScreenLookArea>(true) != null &&
                   ui.GetComponentInChildren<OnScreenButton>(true) != null && ui.GetComponentInChildren<SprintButton>(true) != null &&
                   ui.GetComponentInChildren<Sprint>(true)?.sprintButton != null && ui.GetComponent<ActionButtonKeys>()?.settings != null &&
                   ui.GetComponent<UICanvasControllerInput>().moverKitInputs == player.GetComponent<MoverKitInputs>();
        });
        // The armed body must be a direct child of the hunter, and the weapon sits on that body
        // and not on the hunter itself.
        yield return ("computer hunter \"Enemy\" with agent, animator and an armed body", () =>
        {
            var ai = hunter.GetComponent<EnemyAI>();
            return ai != null && hunter.GetComponent<NavMeshAgent>() != null && hunter.GetComponent<Animator>() != null &&
                   ai.enemyBody != null && ai.enemyBody.GetComponent<MeleeWeapon>() != null && ai.enemyBody.transform.parent == hunter.transform;
        });
        // The capsule must not be a trigger, and the model has to be the only child, because the
        // teammates' check reads the model as child 0.
        yield return ("computer survivors: components, layer, tag, a solid collider, the model as only child", () =>
        {
            foreach (var t in rules.aiPlayers)
            {
                var go = t.gameObject;
                var body = go.GetComponent<CapsuleCollider>();
                if (go.GetComponent<AiPlayer>() == null || go.GetComponent<AiInteractable>() == null || go.GetComponent<NavMeshAgent>() == null ||
                    go.GetComponent<Animator>() == null || go.GetComponent<Outline>() == null || body == null || body.isTrigger ||
                    go.layer != LayerMask.NameToLayer("Player") || !go.CompareTag("Player") || t.childCount != 1) return false;
            }
            return true;
        });
        // Adding to the set returns false for a repeated name. The user's name must not occur
        // either, since objects are looked up by name.
        yield return ("computer survivors' names are unique", () =>
        {
            var names = new HashSet<string>();
            foreach (var t in rules.aiPlayers) if (!names.Add(t.name)) return false;
            return !names.Contains(GameSceneBuilder.PlayerName);
        });
        // The watcher must hold the same director that plays the track, as well as the three
        // models it can show.
        yield return ("cutscene director with its \"Enemy\" track and the three hunter models", () =>
        {
            var go = Named(GameSceneBuilder.CutsceneName);
            var director = go.GetComponent<PlayableDirector>();
            var watcher = go.GetComponent<TimelineManager>();
            return director.playOnAwake && IntroCutscene.Track(director.playableAsset, IntroCutscene.EnemyTrack) != null &&
                   watcher.enemyList.Count == 3 && watcher.director == director;
        });
    }
}

public sealed class SurvivorMatchSceneTests : MatchSceneFixture
{
    /// <summary>
    /// Plays character 2, neither the first nor the default, so a choice lost on the way from the
    /// options is noticed.
    /// </summary>
    public SurvivorMatchSceneTests() : base("survivor", 2) { }

    [Fact]
    public void SurvivorMatch_HoldsEveryObjectAndReference()
    {
        var rules = Rules;
        var character = Character;
        // The list's constructor enumerates the common checks before the survivor ones are added.
        // The teammates are expected as characters 1, 3 and 0 in that order, with 2 left out as
        // the user's own. The spawn check compares a squared distance with 4, which allows two
        // units of drift.
        var checks = new List<(string, Func<bool>)>(CommonChecks())
        {
            ("the side and character came from the command line", () => Game.isHidden && Game.currentHideIndex == 2),
            ("three computer survivors", () => rules.aiPlayers.Count == 3),
            ("skills: one Advanced, one middle free to decode, one Low", () =>
                rules.aiPlayers[0].GetComponent<AiPlayer>().aiType == AIPlayerType.Advanced &&
                rules.aiPlayers[1].GetComponent<AiPlayer>().aiType == AIPlayerType.middle && !rules.aiPlayers[1].GetComponent<AiPlayer>().lockRepair &&
                rules.aiPlayers[2].GetComponent<AiPlayer>().aiType == AIPlayerType.Low),
            ("the chosen survivor's model is the rig", () =>
                Named(GameSceneBuilder.PlayerName).GetComponent<Animator>().avatar.root == character.hiderModelList[2].transform),
            ("the teammates are the three survivors the user is not playing, each model bearing its name", () =>
                rules.aiPlayers[0].GetChild(0).name == CharacterDataManagerName(1) &&
                rules.aiPlayers[1].GetChild(0).name == CharacterDataManagerName(3) &&
                rules.aiPlayers[2].GetChild(0).name == CharacterDataManagerName(0)),
            ("the user starts at the survivors' spawn", () =>
                (Named(GameSceneBuilder.PlayerName).transform.position - rules.startPosition.transform.position).sqrMagnitude < 4f),
        };
        AllHold(checks);
    }

    /// <summary>
    /// Looks up the name that the character data holds for this index, so the expected model names
    /// follow the data.
    /// </summary>
    private static string CharacterDataManagerName(int character) =>
        SchoolEscape.Game.progress.CharacterDataManager.instance.characterDic[character].chineseName;

    [Fact]
    public void Cutscene_PlaysAboutFourSecondsAndHandsTheCameraToTheFollowRig()
    {
        // Both are fetched while the cutscene runs, and the same objects are read again after it.
        var rig = Named(GameSceneBuilder.CameraRigName).GetComponent<ThirdPersonFollow>();
        var director = Named(GameSceneBuilder.CutsceneName).GetComponent<PlayableDirector>();
        // The fixture returns while the cutscene is still playing, which lets the test see the
        // state before and after the handover.
        Assert.Equal(PlayState.Playing, director.state);
        Assert.False(rig.enabled);

        // Allows 360 ticks, six seconds, which leaves a margin over the cutscene's own length.
        Assert.True(Host.TickUntil(() => director.state != PlayState.Playing, 60 * 6));

        // A director that has stopped is back at time zero, not left standing at its end.
        Assert.Equal(0, director.time);
        Assert.True(rig.enabled);
        foreach (var model in Named(GameSceneBuilder.CutsceneName).GetComponent<TimelineManager>().enemyList) Assert.False(model.activeSelf);
    }
}

public sealed class HunterMatchSceneTests : MatchSceneFixture
{
    /// <summary>
    /// Plays hunter 5, which differs from the default hunter index of 4, so an ignored option would
    /// show.
    /// </summary>
    public HunterMatchSceneTests() : base("hunter", 5) { }

    [Fact]
    public void HunterMatch_HoldsEveryObjectAndReference()
    {
        var rules = Rules;
        var character = Character;
        // Filled like the survivor list, with the hunter side's own expectations: four computer
        // survivors instead of three, and a single carried model whose name is entry 5 of the
        // model names. The user must stand within two units of the hunters' spawn.
        var checks = new List<(string, Func<bool>)>(CommonChecks())
        {
            ("the side and character came from the command line", () => !Game.isHidden && Game.currentHunterIndex == 5),
            ("four computer survivors, the fourth hidden and free to decode", () =>
                rules.aiPlayers.Count == 4 && rules.aiPlayers[3].GetComponent<AiPlayer>().aiType == AIPlayerType.middle &&
                !rules.aiPlayers[3].GetComponent<AiPlayer>().lockRepair),
            ("only the chosen hunter's model is carried", () =>
                character.hunterModelList.Length == 1 && character.hunterModelList[0].name == CharacterModels.Names[5]),
            ("the user starts at the hunters' spawn", () =>
                (Named(GameSceneBuilder.PlayerName).transform.position - rules.hunterPosition.transform.position).sqrMagnitude < 4f),
        };
        AllHold(checks);
    }
}

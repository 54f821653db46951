using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Navigation;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.Tests.scenes;
using SchoolEscape.Game.ui;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

/// <summary>
/// The whole game at the menu, plus a small match stage in the current scene: the user's character with its
/// buttons, dialogs, prop models, camera pivot and copy anchor, standing on a floor; the rules object and the
/// hunter as dormant objects that only carry their fields.
/// </summary>
public abstract class CharacterFixture : MenuFixture
{
    protected CharacterFixture()
    {
        Sys = Dormant<GameSys>("GameSys");
        GameSys.Instance = Sys;
        // With no minutes on the clock a downed teammate never stands up by itself: every revival here is the user's.
        Sys.min = 0;
        Hunter = Dormant<EnemyAI>("Enemy");
        EnemyAI.Instance = Hunter;

        var floor = new GameObject("Floor");
        floor.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
        floor.transform.position = new Vector3(0f, -0.5f, 0f);

        Root = new GameObject("PlayerArmature") { layer = LayerMask.NameToLayer("Player"), tag = "Player" };
        Root.SetActive(false);
        Body = Child(Root, "Body");
        PropsParent = Child(Root, "Props");
        foreach (var kind in Enum.GetNames<PropType>()) Child(PropsParent, kind).SetActive(false);
        Pivot = Child(Root, "CameraPivot");
        Anchor = Child(Root, "CopyAnchor");
        Child(Anchor, "CopyPoint");

        var canvas = Child(Root, "Canvas");
        var change = Child(canvas, "Change");
        CooldownRing = Child(change, "Ring").AddComponent<Image>();
        var sceneChange = Child(canvas, "SceneChange");
        NoChargesMark = Child(sceneChange, "NoCharges");
        NoChargesMark.SetActive(false);
        RevivePanel = Child(canvas, "RevivePanel").AddComponent<RevivePanel>();
        RevivePanel.image_Prg = Child(RevivePanel.gameObject, "Bar").AddComponent<Image>();
        RevivePanel.gameObject.SetActive(false);
        var cure = Child(canvas, "CurePanel");
        CurePanel = cure.AddComponent<CurePanel>();
        CurePanel.image_Prg = Child(cure, "Bar").AddComponent<Image>();

        Root.AddComponent<CharacterController>().center = new Vector3(0f, 1f, 0f);
        Controller = Root.AddComponent<ThirdPersonController>();
        Controller.GroundLayers = LayerMask.GetMask("Default");
        Root.AddComponent<MoverKitInputs>();
        Root.AddComponent<Animator>();
        Root.AddComponent<RepairMachine>();
        Character = Root.AddComponent<CharacterManager>();
        var c = Character;
        c.lifeValue = 2;
        c.body = Body;
        c.propListParent = PropsParent;
        c.cameraPivot = Pivot;
        c.initialPos = Anchor.transform;
        c.canvas = canvas;
        c.change_btn = change;
        c.sceneChange_btn = sceneChange;
        c.ui_Interact = Child(canvas, "Copy");
        c.ui_Resrt = Child(canvas, "Reset");
        c.help_btn = Child(canvas, "Help");
        c.revive_btn = Child(canvas, "Revive");
        c.repair_btn = Child(canvas, "Repair");
        c.attack_btn = Child(canvas, "Attack");
        c.heal_btn = Child(canvas, "Heal");
        c.revivePanel = RevivePanel;
        c.curePanel = CurePanel;
        Root.SetActive(true);
        Tick();
    }

    protected GameSys Sys { get; }
    protected EnemyAI Hunter { get; }
    protected GameObject Root { get; }
    protected GameObject Body { get; }
    protected GameObject PropsParent { get; }
    protected GameObject Pivot { get; }
    protected GameObject Anchor { get; }
    protected Image CooldownRing { get; }
    protected GameObject NoChargesMark { get; }
    protected RevivePanel RevivePanel { get; }
    protected CurePanel CurePanel { get; }
    protected ThirdPersonController Controller { get; }
    protected CharacterManager Character { get; }

    /// <summary>The prop models shown now, by name.</summary>
    protected List<string> ShownProps()
    {
        var shown = new List<string>();
        for (int i = 0; i < PropsParent.transform.childCount; i++)
        {
            var prop = PropsParent.transform.GetChild(i).gameObject;
            if (prop.activeSelf) shown.Add(prop.name);
        }
        return shown;
    }

    /// <summary>The hit that takes the last life: the character goes down and its revive window opens.</summary>
    protected void KnockDown()
    {
        Character.lifeValue = 0;
        Character.Hurt();
    }

    /// <summary>The character stands as itself: no prop shown and the camera back at a person's height.</summary>
    protected void AssertInOwnShape()
    {
        Assert.False(Character.isProp);
        Assert.True(Body.activeSelf);
        Assert.Empty(ShownProps());
        Assert.Equal(1.375f, Pivot.transform.localPosition.y);
    }

    /// <summary>A trigger of the given layer where the character stands; the contact starts at the next physics step.</summary>
    protected GameObject TriggerAtCharacter(string name, string layer)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = Root.transform.position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = 1.5f;
        return go;
    }

    /// <summary>A computer teammate, down or not, with the cure component; its own controller stays switched off.</summary>
    protected AiInteractable Teammate(string name, bool dying, Vector3 position)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer("Player") };
        go.SetActive(false);
        go.transform.position = position;
        var model = Child(go, name + "_Model");
        var agent = go.AddComponent<NavMeshAgent>();
        agent.enabled = false;
        var ai = go.AddComponent<AiPlayer>();
        ai.enabled = false;
        ai.agent = agent;
        ai.body = model;
        ai.isDying = dying;
        ai.hpValue = 0;
        // The match's one self-revive and one speed burst are spent, so only the user's cure stands it up, at 4.
        ai.isAutoRevive = true;
        ai.isAccelerate = false;
        var reach = go.AddComponent<SphereCollider>();
        reach.isTrigger = true;
        reach.radius = 1f;
        var cure = go.AddComponent<AiInteractable>();
        go.SetActive(true);
        return cure;
    }

    protected static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    private static T Dormant<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go.AddComponent<T>();
    }
}

/*
 * Holds the state of the user's character that the movement, machine and interaction components
 * share, and gives them one lookup point for it. ThirdPersonController and RepairMachine write the
 * decoding state here, and the jump and gravity step reads the downed flag from here. The instance
 * belongs to the current engine, so callers must expect null when no engine or character is there.
 * Registering a character also ties the struggle video to the end of the match.
 */
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.survivor;

/// <summary>The state and actions of the user's character in a match, on either side.</summary>
public partial class CharacterManager : MonoBehaviour
{
    /// <summary>The user's character, one per engine: set when it wakes, let go when it is destroyed.</summary>
    public static CharacterManager Instance
    {
        get => GameEngine.Current?.Instance<CharacterManager>();
        set
        {
            var engine = GameEngine.Current;
            if (engine == null) return;
            engine.SetInstance(value);
            // The handler is static and looks the character up when it runs, so it acts on the one
            // registered at match stop, not on the value set here.
            if (value != null) MatchEvents.ServeOnce(MatchEvents.MatchStopping, DropRunningStruggleVideo);
        }
    }

    private static void DropRunningStruggleVideo()
    {
        // The match can stop after the character has been let go, hence the null check.
        var character = Instance;
        if (character != null) character.DropStruggleVideo();
    }

    public int lifeValue;
    public bool isObject;
    public bool beAttack;
    public bool repair;
    /// <summary>
    /// While true, the jump and gravity step takes its airborne branch even on the ground, so jump
    /// input is dropped.
    /// </summary>
    public bool death;
    public bool iTill;
    public RevivePanel revivePanel;
    public Transform initialPos;
    public Collider selectedObj;
    public GameObject body;
    public Vector3 playerColliderSize;
    /// <summary>
    /// Taken on walking into a machine's trigger, and only if that machine has no repairPlayer yet.
    /// </summary>
    public Machine currentMachine;
    public GameObject canvas;
    public GameObject ui_Interact;
    public GameObject ui_Resrt;
    public GameObject help_btn;
    public GameObject revive_btn;
    public GameObject sceneChange_btn;
    public GameObject repair_btn;
    public GameObject change_btn;
    public GameObject attack_btn;
    public GameObject heal_btn;
    public ThirdPersonController personController;
    public CharacterController characterController;
    public RaySelectObject rayselectObject;
    public MoverKitInputs inputs;
    public Transform enemyTran;
    public GameObject propListParent;
    public List<GameObject> propList = new();
    /// <summary>
    /// Starting to decode while this is true first calls ChangeHuman.
    /// </summary>
    public bool isProp;
    public int currentPropIndex;
    public PropType currentPropType;
    public int changeNum = 3;
    public float changeCD = 2.5f;
    public float changeTime;
    public Image changeCDImage;
    public bool isInvisible;
    public Interactable focus;
    public GameObject[] hiderModelList;
    public GameObject hiderModelListParent;
    public GameObject[] hunterModelList;
    public GameObject hunterModelListParent;
    public GameObject currentGo;
    public GameObject[] propShopList;
    public List<string> usePropInGameList = new();
    public bool canAtk = true;
    public float atkCD = 1.5f;
    public float reviveTime = 10f;
    public bool isSettle;
    public bool isHealing;
    public CurePanel curePanel;
    public AiInteractable aiInteractable;
    public PropInteract currentPropInteract;
    public GameObject cameraPivot;
    public SkinnedMeshRenderer skinMeshRender;
    public Material[] materialArr;
}

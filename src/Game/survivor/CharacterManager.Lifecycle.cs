/*
 * Carries the character from waking to removal and holds the null-tolerant show and hide helpers
 * its buttons go through. Awake caches sibling components and fills the prop list, which Start
 * needs when it picks the character's own prop. Update then advances the revive window, the
 * disguise cooldown, the swing reach and a machine leave that waited for a landing.
 */
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Game.survivor;

public partial class CharacterManager
{
    protected override void Awake()
    {
        Instance = this;
        personController = GetComponent<ThirdPersonController>();
        characterController = GetComponent<CharacterController>();
        rayselectObject = GetComponent<RaySelectObject>();
        inputs = GetComponent<MoverKitInputs>();
        // The cooldown image is looked up on the button's first child; without one,
        // CountDownDisguise still counts down but draws nothing.
        if (change_btn != null && change_btn.transform.childCount > 0)
            changeCDImage = change_btn.transform.GetChild(0).GetComponent<Image>();
        CollectPropList();
    }

    protected override void Start()
    {
        Hide(ui_Interact);
        Hide(ui_Resrt);
        Hide(repair_btn);
        Hide(help_btn);
        Hide(revive_btn);
        Hide(heal_btn);
        if (curePanel != null) curePanel.SetWndState(false);
        var enemy = GameObject.Find("Enemy");
        enemyTran = enemy != null ? enemy.transform : null;
        if (characterController != null) playerColliderSize = characterController.bounds.size;
        PickOwnProp();
        MakeFirstPuff();
    }

    protected override void Update()
    {
        CountDownRevive();
        CountDownDisguise();
        UpdateSwingReach();
        LandAfterLeavingMachine();
        // Walking off breaks the cure: above a speed of 1, ExitHeal ends the pose and the
        // teammate's interaction.
        if (isHealing && personController != null && personController.Speed > 1f) ExitHeal();
    }

    // Leaving the match from the settings while a struggle video plays: the video ends over the menu.
    protected override void OnDestroy()
    {
        DropStruggleVideo();
        GameEngine.Current?.ClearInstance(this);
    }

    /// <summary>Shows or hides the character's control canvas.</summary>
    public void SetCanvasActive(bool isActive) => Show(canvas, isActive);

    /// <summary>Shows or hides the copied-object disguise button.</summary>
    public void InteravtButtonActive(bool isActive) => Show(ui_Interact, isActive);

    /// <summary>Shows or hides the copied-object reset button.</summary>
    public void ResetButtonActive(bool isActive) => Show(ui_Resrt, isActive);

    /// <summary>The repair button follows the trigger contacts instead.</summary>
    public void RepairButtonActive(bool isActive) { }

    /// <summary>
    /// An object that is not assigned is skipped, so callers pass optional buttons and panels
    /// without checking them first.
    /// </summary>
    private static void Show(GameObject go, bool isActive)
    {
        if (go != null) go.SetActive(isActive);
    }

    private static void Hide(GameObject go) => Show(go, false);

    private static void Show(GameObject go) => Show(go, true);

    private void PickOwnProp()
    {
        // With no props the index keeps its value, and the range check in ShowPropForm then hides
        // the body without showing a prop.
        if (propList.Count > 0) currentPropIndex = GameRandom.Current.Range(0, propList.Count - 1);
    }
}

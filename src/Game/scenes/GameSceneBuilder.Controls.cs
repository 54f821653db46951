/*
 * Builds the touch and mouse controls of a match and wires them to the user's character.
 * BuildControls needs a player that already carries its movement, input and character components,
 * because it looks them up and passes them on as listeners. Look, stick, jump and sprint go
 * through one UICanvasControllerInput to the player's MoverKitInputs, while the action buttons
 * call a method on the character or its movement by name. The buttons end up in both
 * ActionButtonKeys and CharacterManager, and the returned MatchControls carries the canvas on
 * which BuildOverlays then draws.
 */
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.root;
using SchoolEscape.Game.settings;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.scenes;

public sealed partial class GameSceneBuilder
{
    public const string MatchCanvasName = "MatchCanvas";
    public const string PlayerUIName = "PlayerUI";
    /// <summary>
    /// Looked up rather than created here: HudSettingsButton compares it with the names of the
    /// buttons under the game panel.
    /// </summary>
    public const string HudSettingsName = "setting_btn";

    private static readonly Color RepairColor = new(0.25f, 0.62f, 0.95f);
    private static readonly Color HealColor = new(0.3f, 0.78f, 0.42f);
    private static readonly Color DisguiseColor = new(0.62f, 0.45f, 0.9f);
    private static readonly Color CopyColor = new(0.95f, 0.62f, 0.2f);
    /// <summary>
    /// Shared by the attack and the struggle buttons.
    /// </summary>
    private static readonly Color DownColor = new(0.92f, 0.3f, 0.3f);
    private static readonly Color MoveColor = new(0.85f, 0.85f, 0.85f, 0.9f);

    /// <summary>
    /// The match canvas, drawn beneath the game root's panels, and on it the on-screen controls "PlayerUI" (hidden
    /// until the cutscene ends): the look area behind everything, the joystick, the jump and sprint buttons, the
    /// character's action buttons with their key hints, and the three-slot item bar.
    /// </summary>
    private static MatchControls BuildControls(GameObject player)
    {
        // Comes first because the controls below name these pictures.
        ControlPictures.Ensure(GameEngine.Current.Assets);
        var ui = new MatchControls();
        var canvasObject = new GameObject(MatchCanvasName, typeof(RectTransform));
        ui.canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<TranslateObject>();
        // Positions and sizes below are in these 1280 by 720 units, counted from the top left: the
        // attack button at x 1090 with size 160 ends at 1250, 30 short of the right edge.
        ui.canvas.referenceResolution = new Vector2(1280f, 720f);
        ui.canvas.sortingOrder = -1;

        var root = UiBuilder.Stretch(PlayerUIName, canvasObject.transform).gameObject;
        ui.root = root;
        // BuildMatch runs BuildPlayer before this method, so the three components are there to be
        // found.
        var character = player.GetComponent<CharacterManager>();
        var movement = player.GetComponent<ThirdPersonController>();
        var inputs = player.GetComponent<MoverKitInputs>();
        var forward = root.AddComponent<UICanvasControllerInput>();
        forward.moverKitInputs = inputs;

        // Made first so that it is the root's first child and lies behind the buttons;
        // BuildDecodeMarkers counts on that when it puts its layer at index 1.
        var look = UiBuilder.Stretch("LookArea", root.transform).gameObject;
        var lookImage = look.AddComponent<Image>();
        lookImage.color = new Color(1f, 1f, 1f, 0f);
        // The image is fully transparent, yet it has to take the pointer, or drags over empty
        // screen would not reach the look area.
        lookImage.raycastTarget = true;
        var lookArea = look.AddComponent<OnScreenLookArea>();
        // As the pointer's own look binding scales it: a drag across the screen turns the view a good half turn.
        lookArea.magnitudeMultiplier = 15f;
        // One drag feeds two listeners: the shared input as a look value, and the movement's own
        // camera rotation.
        lookArea.touchZoneOutputEvent.AddPersistentListener(forward, nameof(UICanvasControllerInput.VirtualLookInput));
        lookArea.touchZoneOutputEvent.AddPersistentListener(movement, nameof(ThirdPersonController.CameraRotationDrag));

        root.AddComponent<TouchControlsVisibility>().joystick = BuildJoystick(root.transform, forward);
        BuildJump(root.transform, forward);
        BuildSprint(root.transform, forward, inputs);

        var keys = root.AddComponent<ActionButtonKeys>();
        keys.attack = ActionButton(root.transform, "attack_btn", 1090f, 440f, 160f, DownColor, "攻击", KeyAction.Swing, character, nameof(CharacterManager.Attack));
        // Needs the finished attack button, since the glow becomes its child: 180 wide at offset
        // -10, it stands 10 units out on each side of the 160 button.
        BuildReachCue(root.transform, keys.attack.transform, character);
        // The movement component answers this button, unlike the other action buttons, which call
        // the character. It shares the Decode key with the heal button.
        keys.repair = ActionButton(root.transform, "repair_btn", 950f, 360f, 110f, RepairColor, "破译", KeyAction.Decode, movement, nameof(ThirdPersonController.RepairMachine));
        keys.heal = ActionButton(root.transform, "heal_btn", 830f, 410f, 110f, HealColor, "治疗", KeyAction.Decode, character, nameof(CharacterManager.Heal));
        // The caption is passed as null and added by hand two lines on, so that the cooldown ring
        // stays the first child. The scene-prop button below does the same for its no-charges
        // mark.
        keys.change = ActionButton(root.transform, "change_btn", 1150f, 190f, 110f, DisguiseColor, null, KeyAction.Disguise, character, nameof(CharacterManager.ChangeProp));
        CooldownRing(keys.change.transform, 110f);
        Caption(keys.change.transform, 110f, "变身", KeyAction.Disguise);
        keys.sceneChange = ActionButton(root.transform, "sceneChange_btn", 1030f, 230f, 110f, DisguiseColor, null, KeyAction.TakeProp, character, nameof(CharacterManager.SetChangeClick));
        NoChargesMark(keys.sceneChange.transform, 110f);
        Caption(keys.sceneChange.transform, 110f, "伪装", KeyAction.TakeProp);
        keys.copy = ActionButton(root.transform, "ui_Interact", 900f, 270f, 96f, CopyColor, "复制", KeyAction.Copy, character, nameof(CharacterManager.ChangeSelectedObject));
        keys.reset = ActionButton(root.transform, "ui_Resrt", 790f, 300f, 96f, CopyColor, "还原", KeyAction.Undo, character, nameof(CharacterManager.ReturnToAdultForm));
        keys.help = ActionButton(root.transform, "help_btn", 110f, 440f, 110f, HealColor, "求救", KeyAction.Help, character, nameof(CharacterManager.CallForHelp));
        keys.revive = ActionButton(root.transform, "revive_btn", 240f, 440f, 110f, DownColor, "挣扎", KeyAction.Struggle, character, nameof(CharacterManager.Revive));
        keys.items = BuildItemBar(root.transform, character);
        // Called after the buttons, but its layer moves itself to index 1, just above the look
        // area and beneath them.
        BuildDecodeMarkers(root, ui.canvas);
        keys.settings = HudSettingsButton();

        // The character receives the PlayerUI object, not the canvas, and the same buttons as game
        // objects so that it can show and hide them.
        character.canvas = root;
        character.attack_btn = keys.attack.gameObject;
        character.repair_btn = keys.repair.gameObject;
        character.heal_btn = keys.heal.gameObject;
        character.change_btn = keys.change.gameObject;
        character.sceneChange_btn = keys.sceneChange.gameObject;
        character.ui_Interact = keys.copy.gameObject;
        character.ui_Resrt = keys.reset.gameObject;
        character.help_btn = keys.help.gameObject;
        character.revive_btn = keys.revive.gameObject;
        // Offered by the character when they apply; the disguise and the swing show until the match hides the other side's.
        foreach (var offered in new[] { keys.repair, keys.heal, keys.sceneChange, keys.copy, keys.reset, keys.help, keys.revive })
            offered.gameObject.SetActive(false);
        // Only the controls are switched off. The canvas stays active, so overlays placed directly
        // on it can show while the controls are hidden.
        root.SetActive(false);
        // Runs once the whole tree of controls stands; what BuildOverlays adds later is not
        // covered by this call.
        EdgeAnchoring.Apply(canvasObject.transform);
        return ui;
    }

    /// <summary>The settings button of the HUD under the game root, or null when there is none.</summary>
    private static Button HudSettingsButton()
    {
        // Without a game root, or with one that has no game panel, the result is null and the
        // match is still built.
        var hud = GameManager.Instance == null ? null : GameManager.Instance.gamePanel;
        if (hud == null) return null;
        // The argument true includes inactive buttons, as the panel may be hidden while the match
        // is built. The first name match wins.
        foreach (var button in hud.GetComponentsInChildren<Button>(true))
            if (button.name == HudSettingsName) return button;
        return null;
    }

    /// <summary>
    /// Returns the pad so that TouchControlsVisibility can hold it as its joystick.
    /// </summary>
    private static GameObject BuildJoystick(Transform root, UICanvasControllerInput forward)
    {
        var pad = UiBuilder.Picture("Joystick", root, 340f, 395f, 220f, 220f, ControlPictures.Pad);
        pad.raycastTarget = true;
        var stick = pad.gameObject.AddComponent<OnScreenStick>();
        stick.movementRange = 70f;
        var knob = UiBuilder.Picture("Handle", pad.transform, 0f, 0f, 100f, 100f, ControlPictures.Knob);
        var handle = (RectTransform)knob.transform;
        // Anchors and pivot move to the centre before the position is zeroed, so zero means the
        // middle of the pad and not its corner.
        handle.anchorMin = handle.anchorMax = handle.pivot = new Vector2(0.5f, 0.5f);
        handle.anchoredPosition = Vector2.zero;
        stick.handle = handle;
        stick.stickOutputEvent.AddPersistentListener(forward, nameof(UICanvasControllerInput.VirtualMoveInput));
        return pad.gameObject;
    }

    private static void BuildJump(Transform root, UICanvasControllerInput forward)
    {
        var image = UiBuilder.Picture("jump_btn", root, 1160f, 320f, 100f, 100f, ControlPictures.Disc);
        image.color = MoveColor;
        image.raycastTarget = true;
        // An on-screen button reports its state through an event, so it sits on a plain picture
        // that must take the pointer itself.
        var button = image.gameObject.AddComponent<OnScreenButton>();
        button.buttonStateOutputEvent.AddPersistentListener(forward, nameof(UICanvasControllerInput.VirtualJumpInput));
        Caption(image.transform, 100f, "跳", KeyAction.Jump);
    }

    /// <summary>The sprint toggle with its stamina ring; the ring's behaviour drains it and ends the sprint.</summary>
    private static void BuildSprint(Transform root, UICanvasControllerInput forward, MoverKitInputs inputs)
    {
        var image = UiBuilder.Picture("sprint_btn", root, 975f, 505f, 100f, 100f, ControlPictures.Disc);
        image.color = MoveColor;
        image.raycastTarget = true;
        var button = image.gameObject.AddComponent<SprintButton>();
        button.buttonStateOutputEvent.AddPersistentListener(forward, nameof(UICanvasControllerInput.VirtualSprintInput));
        // 112 wide at offset -6, the ring stands 6 units outside the 100 button on every side.
        var ring = UiBuilder.Picture("StaminaRing", image.transform, -6f, -6f, 112f, 112f, ControlPictures.Ring);
        ring.color = new Color(1f, 0.82f, 0.25f);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillAmount = 1f;
        var stamina = ring.gameObject.AddComponent<Sprint>();
        stamina.image = ring;
        // The same MoverKitInputs that the forwarder writes to, so stamina and button act on one
        // sprint state.
        stamina.input = inputs;
        stamina.sprintButton = button;
        Caption(image.transform, 100f, "冲刺", KeyAction.Sprint);
    }

    /// <summary>
    /// Three hidden item slots, each a picture and a button; the character fills and shows them. They stand apart
    /// from the heal and sprint buttons, so on a tall window they keep to the bottom edge as the decode bar does
    /// rather than move with the buttons towards the middle.
    /// </summary>
    private static Button[] BuildItemBar(Transform root, CharacterManager character)
    {
        const float size = 76f;
        var slots = new Button[3];
        // Sized from the slots, so index i means the same slot in the character's list and in the
        // returned array.
        character.propShopList = new GameObject[slots.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            // Slots are 92 apart and 76 wide, leaving gaps of 16: they start at 690, 782 and 874,
            // and the last ends at 950, before the sprint button at 975. No click target is given
            // here.
            var slot = UiBuilder.Button("prop_" + i, root, 690f + i * 92f, 548f, size, size, ControlPictures.Slot, null, 0, null, null);
            // Adding i relies on the three item actions following one another in KeyAction,
            // starting at Item1.
            KeyHint(slot.transform, size, KeyAction.Item1 + i);
            slot.gameObject.SetActive(false);
            slots[i] = slot;
            character.propShopList[i] = slot.gameObject;
        }
        return slots;
    }
}

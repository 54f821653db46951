/*
 * Builds the input action set of the user's character and keeps its keyboard bindings in step with
 * the player's key table. Create lays down the default bindings, and ApplyKeys then overrides the
 * paths of some of them by position. MoverKitInputs calls ApplyKeys when the key table's version
 * differs from the one last applied. The positions in the key list must therefore match the order
 * in which Create adds its bindings.
 */
using SchoolEscape.Engine.Input;
using SchoolEscape.Game.settings;

namespace SchoolEscape.Game.survivor;

/// <summary>The "MoverKit" action set of the user's character: map "Player" with Move, Look, Jump, Sprint and Interact.</summary>
public static class MoverKitActions
{
    public const string AssetName = "MoverKit";
    public const string MapName = "Player";
    public const string KeyboardMouse = "KeyboardMouse";
    public const string Gamepad = "Gamepad";
    public const string XboxController = "Xbox Controller";
    public const string PS4Controller = "PS4 Controller";

    // The keyboard bindings that follow the player's key table: action, binding index, key action.
    private static readonly (string action, int binding, KeyAction key)[] _keyBindings =
    {
        ("Move", 1, KeyAction.MoveForward), ("Move", 3, KeyAction.MoveBack), ("Move", 5, KeyAction.MoveLeft), ("Move", 7, KeyAction.MoveRight),
        ("Jump", 0, KeyAction.Jump), ("Sprint", 0, KeyAction.Sprint), ("Interact", 0, KeyAction.Interact),
    };

    /// <summary>Points the keyboard bindings at the keys of the player's table; the arrows stay on Move.</summary>
    public static void ApplyKeys(InputActionAsset asset, KeyBindings keys)
    {
        // Needs an asset laid out as Create builds it, since bindings are addressed by index. An
        // override replaces the path in effect, so this can run again after each rebinding.
        var player = asset.FindActionMap(MapName);
        foreach (var (action, binding, key) in _keyBindings)
            player[action].ApplyBindingOverride(binding, "<Keyboard>/" + KeyBindings.PathName(keys[key]));
    }

    /// <summary>Builds a fresh copy of the action set.</summary>
    public static InputActionAsset Create()
    {
        var asset = new InputActionAsset(AssetName);
        var player = asset.AddActionMap(MapName);

        // The composite itself takes index 0 and its parts follow in order: w is 1, upArrow 2, s
        // 3, downArrow 4, a 5, leftArrow 6, d 7, rightArrow 8. The key list names the odd ones, so
        // inserting or reordering a part here would rebind the wrong direction.
        player.AddAction("Move", InputActionType.Value, "Vector2")
            .AddCompositeBinding("2DVector(mode=1)", "WASD")
            .With("Up", "<Keyboard>/w", KeyboardMouse)
            .With("Up", "<Keyboard>/upArrow", KeyboardMouse)
            .With("Down", "<Keyboard>/s", KeyboardMouse)
            .With("Down", "<Keyboard>/downArrow", KeyboardMouse)
            .With("Left", "<Keyboard>/a", KeyboardMouse)
            .With("Left", "<Keyboard>/leftArrow", KeyboardMouse)
            .With("Right", "<Keyboard>/d", KeyboardMouse)
            .With("Right", "<Keyboard>/rightArrow", KeyboardMouse);
        // Added after the composite, so the indices of the keyboard parts stay as they are.
        player["Move"].AddBinding("<Gamepad>/leftStick", Gamepad, "StickDeadzone");

        // The stick's dead zone comes before its scaling, because a value already multiplied by
        // 300 would pass the dead zone at the slightest drift.
        player.AddAction("Look", InputActionType.Value, "Vector2")
            .AddBinding("<Pointer>/delta", KeyboardMouse, "InvertVector2(invertX=false,invertY=false),ScaleVector2(x=15,y=15)")
            .AddBinding("<Gamepad>/rightStick", Gamepad, "InvertVector2(invertX=false,invertY=false),StickDeadzone,ScaleVector2(x=300,y=300)");

        // For Jump, Sprint and Interact the keyboard binding has to come first, because the key
        // list overrides index 0.
        player.AddAction("Jump", InputActionType.Button, "Button")
            .AddBinding("<Keyboard>/space", KeyboardMouse)
            .AddBinding("<Gamepad>/buttonSouth", Gamepad);

        // Pass-through reports each change of the control, release included, which a held key
        // needs.
        player.AddAction("Sprint", InputActionType.PassThrough, "Button")
            .AddBinding("<Keyboard>/leftShift", KeyboardMouse)
            .AddBinding("<Gamepad>/rightTrigger", Gamepad);

        player.AddAction("Interact", InputActionType.Button, "Button")
            .AddBinding("<Keyboard>/f")
            .AddBinding("<Gamepad>/leftTrigger", Gamepad);

        // This scheme needs both devices present, while the gamepad scheme below lists its devices
        // as optional.
        asset.AddControlScheme(KeyboardMouse)
            .WithRequiredDevice("<Keyboard>")
            .WithRequiredDevice("<Mouse>");
        asset.AddControlScheme(Gamepad)
            .WithOptionalDevice("<Gamepad>")
            .WithOptionalDevice("<XInputController>")
            .WithOptionalDevice("<DualShockGamepad>");
        asset.AddControlScheme(XboxController);
        asset.AddControlScheme(PS4Controller);
        return asset;
    }
}

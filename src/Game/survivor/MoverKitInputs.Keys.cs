using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Input;
using SchoolEscape.Game.settings;

namespace SchoolEscape.Game.survivor;

public partial class MoverKitInputs
{
    private KeyBindings _keyTable;
    private int _appliedKeys = -1;

    /// <summary>Keeps the character's action set on the player's key table, from the first frame and after every rebinding.</summary>
    protected override void Update()
    {
        var settings = GameSettings.Of(GameEngine.Current);
        UpdateMouseCapture(settings);
        _keyTable ??= settings.Keys;
        if (_keyTable.Version == _appliedKeys) return;
        var input = GetComponent<PlayerInput>();
        if (input == null || input.actions == null) return;
        MoverKitActions.ApplyKeys(input.actions, _keyTable);
        _appliedKeys = _keyTable.Version;
    }
}

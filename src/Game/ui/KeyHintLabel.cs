using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.settings;

namespace SchoolEscape.Game.ui;

/// <summary>The key on an on-screen button's plate, as the player's key table has it now.</summary>
public sealed class KeyHintLabel : MonoBehaviour
{
    public KeyAction action;
    public Text text;

    private KeyBindings _keys;
    private int _shown = -1;

    protected override void OnEnable() => Show();

    protected override void Update()
    {
        if (_keys != null && _keys.Version != _shown) Show();
    }

    private void Show()
    {
        _keys ??= GameSettings.Of(GameEngine.Current).Keys;
        _shown = _keys.Version;
        if (text != null) text.text = KeyBindings.Label(_keys[action]);
    }
}

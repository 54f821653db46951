using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.autoplay;

/// <summary>
/// Presses the buttons named on the command line, in order, one every half second of game time once the menu is
/// up, through the event system as a tap would. A button hidden, disabled or covered is waited for; one that never
/// comes up, or a name no button has, stops the launch with exit code 2.
/// </summary>
public sealed class ButtonPresses : MonoBehaviour
{
    public const float Gap = 0.5f;
    public const float Patience = 5f;

    public string[] names;

    private readonly List<GameObject> _roots = new();
    private readonly List<Button> _buttons = new();
    private readonly List<Button> _found = new();
    private int _next;
    private float _sincePress;
    private float _waited;
    private bool _menuSeen;

    /// <summary>Puts the presses on the game root when the command line asked for some.</summary>
    public static void Install(GameOptions options)
    {
        var root = GameManager.Instance;
        if (options?.Press == null || options.Press.Length == 0 || root == null) return;
        root.gameObject.AddComponent<ButtonPresses>().names = options.Press;
    }

    protected override void Update()
    {
        if (_next >= names.Length) return;
        if (!_menuSeen)
        {
            var menu = GameManager.Instance.mainPanel;
            _menuSeen = menu != null && menu.gameObject.activeInHierarchy;
            if (!_menuSeen) return;
        }
        _sincePress += Time.deltaTime;
        if (_sincePress < Gap) return;
        string name = names[_next];
        var button = Pressable(name, out bool exists);
        if (button != null)
        {
            Log.Info("--press " + name);
            EventSystem.current.Click(button.gameObject);
            _next++;
            _sincePress = 0f;
            _waited = 0f;
            return;
        }
        if (!exists)
        {
            Stop("--press: no button is named '" + name + "'; buttons on screen: " + ShownNames());
            return;
        }
        _waited += Time.deltaTime;
        if (_waited >= Patience)
            Stop("--press: the button '" + name + "' stayed hidden, disabled or covered for " + Patience + " s");
    }

    /// <summary>A button of that name that a tap reaches now: shown, interactable and topmost at its centre.</summary>
    private Button Pressable(string name, out bool exists)
    {
        exists = false;
        var events = EventSystem.current;
        CollectButtons();
        for (int i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i];
            if (button.gameObject.name != name) continue;
            exists = true;
            if (Reachable(button, events)) return button;
        }
        return null;
    }

    private string ShownNames()
    {
        var events = EventSystem.current;
        var seen = new List<string>();
        CollectButtons();
        foreach (var button in _buttons)
            if (Reachable(button, events) && !seen.Contains(button.gameObject.name))
                seen.Add(button.gameObject.name);
        return seen.Count == 0 ? "none" : string.Join(", ", seen);
    }

    private void CollectButtons()
    {
        _buttons.Clear();
        GameEngine.Current.Scenes.GetAllRoots(_roots);
        foreach (var root in _roots)
        {
            if (root.IsDestroyed) continue;
            root.GetComponentsInChildren(true, _found);
            _buttons.AddRange(_found);
        }
    }

    /// <summary>Shown to a tap: interactable and the topmost element at its own centre.</summary>
    private static bool Reachable(Button button, EventSystem events) =>
        button.IsInteractable() && events.Raycast(EventSystem.ScreenCenterOf(button.gameObject)) == button.gameObject;

    private void Stop(string reason)
    {
        _next = names.Length;
        LaunchExit.Of(GameEngine.Current).Stop(GameEngine.Current, reason, LaunchExit.CommandLineCode);
    }
}

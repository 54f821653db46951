using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Storage;

namespace SchoolEscape.Game.ui;

/// <summary>
/// A short card per side: the goal, the keys and pad buttons, what the on-screen marks mean. It shows by itself
/// before a player's first match on each side, and whenever the menu's or the settings' button asks for it.
/// </summary>
public class HowToPlayPanel : WindowManager
{
    public const string SeenKey = "HowToPlaySeen_";

    public GameObject survivorCard;
    public GameObject hunterCard;

    private Action _then;

    /// <summary>Whether the card of a side has been shown once already (kept in the settings).</summary>
    public static bool Seen(bool survivorSide) => PlayerPrefs.GetInt(SeenKey + Side(survivorSide), 0) == 1;

    /// <summary>Shows the card of a side; <paramref name="then"/> runs once it is closed.</summary>
    public void Show(bool survivorSide, Action then = null)
    {
        PlayerPrefs.SetInt(SeenKey + Side(survivorSide), 1);
        _then = then;
        survivorCard.SetActive(survivorSide);
        hunterCard.SetActive(!survivorSide);
        SetWndState(true);
        transform.SetAsLastSibling();
    }

    /// <summary>The card's close button.</summary>
    public void CloseCard()
    {
        SetWndState(false);
        var then = _then;
        _then = null;
        then?.Invoke();
    }

    /// <summary>The card's tab to the other side's card.</summary>
    public void ShowOther() => Show(!survivorCard.activeSelf, _then);

    private static string Side(bool survivorSide) => survivorSide ? "survivor" : "hunter";
}

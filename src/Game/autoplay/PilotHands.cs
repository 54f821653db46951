using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.autoplay;

/// <summary>Taps the on-screen buttons as a player's finger would, no faster than a person taps.</summary>
public sealed class PilotHands
{
    private const float TapGap = 0.4f;
    private float _sinceTap = TapGap;

    /// <summary>Buttons tapped so far.</summary>
    public int Taps { get; private set; }

    public void Tick(float deltaTime) => _sinceTap += deltaTime;

    /// <summary>Taps a shown button; false when it is hidden or the last tap was too recent.</summary>
    public bool Tap(GameObject button)
    {
        if (button == null || !button.activeInHierarchy || _sinceTap < TapGap) return false;
        var events = EventSystem.current;
        if (events == null || !events.Click(button)) return false;
        _sinceTap = 0f;
        Taps++;
        return true;
    }

    /// <summary>Uses an item from the bar if it was taken into the match and is still there.</summary>
    public bool UseItem(CharacterManager character, string key)
    {
        var keys = character.usePropInGameList;
        var slots = character.propShopList;
        if (keys == null || slots == null) return false;
        for (int i = 0; i < keys.Count && i < slots.Length; i++)
        {
            if (keys[i] != key || slots[i] == null || !slots[i].activeInHierarchy) continue;
            var button = slots[i].GetComponentInChildren<Button>();
            return button != null && Tap(button.gameObject);
        }
        return false;
    }
}

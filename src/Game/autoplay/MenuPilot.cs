using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.host;
using SchoolEscape.Game.root;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.autoplay;

/// <summary>
/// The attract loop around the matches: it reads the settlement, continues (closing the level-up award when one
/// opened), and from the menu starts the next match of the same side and character through the real panels, by
/// tapping their buttons as a player would. It lives on the game root, so it outlasts every scene.
/// </summary>
public sealed class MenuPilot : MonoBehaviour
{
    /// <summary>Seconds between two taps: a person reads a screen before tapping on.</summary>
    public const float TapGap = 0.8f;

    /// <summary>Seconds the settlement is watched, long enough for its count and bar, before continuing.</summary>
    public const float SettlementWatch = 4f;

    /// <summary>The side to play: true for the survivor.</summary>
    public bool survivorSide = true;

    /// <summary>The character to play, or -1 for whichever the menu holds.</summary>
    public int character = -1;

    /// <summary>Matches this loop has started through the menu.</summary>
    public int matchesStarted;

    /// <summary>Each match the loop starts draws from its own seed: <see cref="firstSeed"/>, then one more each match.</summary>
    public bool seedEachMatch;

    public int firstSeed;

    private float _sinceTap;
    private float _settledFor;

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        _sinceTap += dt;
        var root = GameManager.Instance;
        if (root == null) return;
        var settlement = root.settlePanel;
        if (settlement != null && settlement.gameObject.activeInHierarchy) _settledFor += dt;
        else _settledFor = 0f;
        if (_sinceTap < TapGap) return;
        if (CloseInterstitial()) { _sinceTap = 0f; return; }
        if (Step(root, settlement)) _sinceTap = 0f;
    }

    private bool Step(GameManager root, SettlePanel settlement)
    {
        var award = settlement != null ? settlement.awardPanel : null;
        if (Shown(award)) return Tap(award, "close_btn");
        if (Shown(settlement)) return _settledFor >= SettlementWatch && Tap(settlement, "continue_btn");
        if (Shown(root.loadingPanel) || match.GameSys.Instance != null) return false;
        var menu = root.mainPanel;
        if (menu == null) return false;
        if (Shown(menu.howToPlay)) return Tap(menu.howToPlay, "ok_btn");
        var characters = menu.characterPanel;
        if (Shown(characters)) return Choose(root, characters);
        var sides = menu.modelPanel;
        if (Shown(sides))
        {
            if (root.isHidden != survivorSide) return Tap(sides, survivorSide ? "player" : "enemy");
            return Tap(sides, "confirm_btn");
        }
        return Shown(menu) && Tap(menu, "start_btn");
    }

    /// <summary>Picks the character when the panel holds another, takes along up to three owned items, then starts the match.</summary>
    private bool Choose(GameManager root, CharacterPanel panel)
    {
        var events = EventSystem.current;
        if (events == null) return false;
        int held = survivorSide ? root.currentHideIndex : root.currentHunterIndex;
        if (character >= 0 && held != character && character < panel.allCharacter.Count
            && panel.unlockCharacterData != null && panel.unlockCharacterData[character])
            return events.Click(panel.allCharacter[character]);
        var item = NextItem(panel);
        if (item != null) return events.Click(item);
        if (seedEachMatch) GameRandom.Current.Reseed(firstSeed + matchesStarted);
        if (!Tap(panel, "start_btn")) return false;
        matchesStarted++;
        return true;
    }

    /// <summary>An owned item not yet chosen, while a slot is free; the item buttons show only for owned items.</summary>
    private static Button NextItem(CharacterPanel panel)
    {
        if (panel.usedPropList.Count >= panel.usedProp.Count) return null;
        for (int i = 0; i < panel.allProp.Count; i++)
        {
            var item = panel.allProp[i];
            if (item != null && item.gameObject.activeInHierarchy && !panel.usedPropList.Contains(item.name)) return item;
        }
        return null;
    }

    /// <summary>The desktop host's interstitial covers the screen until its close is pressed.</summary>
    private static bool CloseInterstitial()
    {
        var overlay = FindObjectOfType<DesktopHostOverlay>();
        var host = overlay != null ? overlay.Host : null;
        if (host == null || host.InterstitialTitle == null) return false;
        host.CloseInterstitial();
        return true;
    }

    private static bool Shown(Component panel) => panel != null && panel.gameObject.activeInHierarchy;

    private static bool Tap(Component panel, string buttonName)
    {
        var button = panel.transform.FindDeep(buttonName)?.gameObject;
        var events = EventSystem.current;
        return button != null && button.activeInHierarchy && events != null && events.Click(button);
    }
}

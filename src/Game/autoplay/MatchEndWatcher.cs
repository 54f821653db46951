using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.match;
using SchoolEscape.Game.root;
using SchoolEscape.Game.ui;

namespace SchoolEscape.Game.autoplay;

/// <summary>Ends a headless autopiloted run once the settlement has saved what it counted.</summary>
public sealed class MatchEndWatcher : MonoBehaviour
{
    /// <summary>Game seconds the settlement stays up at least before the run ends.</summary>
    public const float SettlementSeconds = 2f;

    private float _settledFor;

    protected override void Update()
    {
        if (!Settled()) { _settledFor = 0f; return; }
        _settledFor += Time.deltaTime;
        if (_settledFor >= SettlementSeconds && SettlementSaved()) Application.Quit();
    }

    private static bool SettlementSaved()
    {
        var settlement = Settlement();
        return settlement == null || settlement.Saved;
    }

    // A game root without a settlement panel still ends the run once the match has decided.
    private static bool Settled()
    {
        var settlement = Settlement();
        if (settlement != null) return settlement.gameObject.activeInHierarchy;
        var rules = GameSys.Instance;
        return rules != null && rules.record.ending != null;
    }

    private static SettlePanel Settlement() => GameManager.Instance != null ? GameManager.Instance.settlePanel : null;
}

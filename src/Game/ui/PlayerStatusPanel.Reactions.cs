using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Engine.Tweening;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.ui;

public partial class PlayerStatusPanel
{
    private const float HitLoss = 0.34f;
    private const float BarTweenSeconds = 0.5f;
    private static readonly WaitForSeconds HitShown = new(1.5f);
    private static readonly Action<PlayerStatusPanel, GameObject> HideHitMark = static (_, hit) => hit.SetActive(false);

    /// <summary>The user's row after a revival: alive again with the bar refilling.</summary>
    public void Revive() => RaiseUserBar(1f);

    /// <summary>The user's row after a medical kit.</summary>
    public void AddBlood() => RaiseUserBar(0.2f);

    private void RaiseUserBar(float amount)
    {
        Mark(traAIPlayer, DownChild).SetActive(false);
        var fill = Fill(traAIPlayer);
        fill.PlayFillAmount(fill.fillAmount + amount, BarTweenSeconds);
    }

    // The event comes after the survivor took the hit off its points: full points again can only be a revival.
    private void ReactComputer(AiPlayer player, RectTransform row)
    {
        var hit = Mark(row, HitChild);
        var down = Mark(row, DownChild);
        var fill = Fill(row);
        hit.SetActive(true);
        fill.PlayFillAmount(fill.fillAmount - HitLoss, BarTweenSeconds, static (player, row) =>
        {
            if (Fill(row).fillAmount == 0f && player.isDying) Mark(row, DownChild).SetActive(true);
        }, player, row);
        this.StartDelayed(HitShown, HideHitMark, hit);

        Mark(row, DecodeChild).SetActive(player.repair && !player.beAttack);
        if (player.isDying) down.SetActive(true);
        if (player.hpValue == 3)
        {
            Log.Info(down.name);
            down.SetActive(false);
            fill.PlayFillAmount(fill.fillAmount + 1f, BarTweenSeconds);
        }
    }

    private void ReactUser(CharacterManager character, RectTransform row)
    {
        Log.Info("UpdatePlayerStatus===SetBeAttack");
        Log.Info("被攻击！");
        character.beAttack = false;

        var hit = Mark(row, HitChild);
        var down = Mark(row, DownChild);
        var fill = Fill(row);
        hit.SetActive(true);
        float before = fill.fillAmount;
        // A bar that was not empty before the hit leaves the down mark alone when its tween ends.
        if (before > 0f) fill.PlayFillAmount(before - HitLoss, 0.1f);
        else fill.PlayFillAmount(before - HitLoss, 0.1f, static down =>
        {
            Log.Info("SetDeath===2");
            down.SetActive(true);
        }, down);
        this.StartDelayed(HitShown, HideHitMark, hit);

        Mark(row, DecodeChild).SetActive(character.repair && !character.beAttack);
        if (character.death) down.SetActive(true);
    }
}

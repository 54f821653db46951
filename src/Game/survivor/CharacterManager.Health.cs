using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.match;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.survivor;

public partial class CharacterManager
{
    private const string StruggleTip = "点击挣扎按钮挣脱逃生";
    private const string CallForHelpTip = "有玩家倒地，请其他玩家速去救援！";
    private Action _onReviveVideo;

    /// <summary>A hit from a hunter: one life less, or down when none is left.</summary>
    public void Hurt()
    {
        // A downed survivor has nothing left to lose; a second down would restart the revive window.
        if (death) return;
        var record = MatchRecordOrNull();
        if (record != null) record.userHits++;
        if (lifeValue > 0)
        {
            lifeValue -= 1;
            if (personController != null) personController.Hurt();
            PlayVoice(SoundName.beAttack_man, SoundName.beAttack_woman);
        }
        else
        {
            GoDown();
            if (record != null) record.userDowns++;
        }
        EventListener.Dispatch(PathData.Event_UpdatePlayerStatus, gameObject.name);
    }

    private void GoDown()
    {
        if (isProp) ChangeHuman();
        // Down means hands off: a decode or a heal in progress must not go on by itself.
        LeaveOwnDecoding();
        if (isHealing) ExitHeal();
        Show(help_btn);
        Show(revive_btn);
        Hide(sceneChange_btn);
        var hunter = EnemyAI.Instance;
        if (hunter != null) hunter.lockedPlayer = null;
        if (personController != null) personController.Death();
        death = true;
        if (revivePanel != null) revivePanel.ShowDeathPanel();
        PlayVoice(SoundName.die_man, SoundName.die_woman);
        ShowTip(StruggleTip);
    }

    /// <summary>The revive button: a rewarded video stands the survivor up again.</summary>
    public void Revive()
    {
        var ads = ADManager._instance;
        if (ads == null) return;
        _onReviveVideo ??= OnReviveVideoComplete;
        ads.showVideo(_onReviveVideo, null);
    }

    private void OnReviveVideoComplete()
    {
        // A video that ends after the window closed, or a second completion, revives nobody.
        if (!death || isSettle) return;
        death = false;
        if (personController != null) personController.Revive();
        Hide(help_btn);
        Hide(revive_btn);
        if (PropManager.Instance != null) PropManager.Instance.Revive();
        lifeValue = 2;
        if (revivePanel != null) revivePanel.HideDeathPanel();
    }

    public void CallForHelp() => ShowTip(CallForHelpTip);

    private void CountDownRevive()
    {
        if (!death || reviveTime < 0f) return;
        reviveTime -= Time.deltaTime;
        if (reviveTime > 0.05f || isSettle) return;
        isSettle = true;
        if (revivePanel != null) revivePanel.HideDeathPanel();
        var sys = GameSys.Instance;
        if (sys != null)
        {
            sys.final = false;
            sys.record.Ended("reviveTimeout");
        }
        if (GameManager.Instance != null) GameManager.Instance.StopGame();
    }

    private static MatchRecord MatchRecordOrNull()
    {
        var sys = GameSys.Instance;
        return sys != null ? sys.record : null;
    }

    private static void PlayVoice(string boy, string girl)
    {
        var sound = SoundManager.instance;
        if (sound == null) return;
        bool isBoy = GameManager.Instance != null && GameManager.Instance.currentHideIndex == 3;
        sound.PlayEffect(isBoy ? boy : girl, SoundManager.EffectVolume);
    }

    private static void ShowTip(string text)
    {
        if (GameManager.Instance != null) GameManager.Instance.ShowMissonTips(text);
    }
}

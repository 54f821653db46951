using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.survivor;

public partial class CharacterManager
{
    private const string StruggleTip = "点击挣扎按钮挣脱逃生";
    private const string CallForHelpTip = "有玩家倒地，请其他玩家速去救援！";
    private Action _onReviveVideo;
    private Action _onReviveVideoFailed;

    /// <summary>A struggle video is playing: the revive window holds until it ends.</summary>
    public bool isStruggling;

    /// <summary>The struggle button can act: down, the window still open and no video already playing.</summary>
    public bool CanStruggle => death && !isSettle && reviveTime > ReviveWindowEnd && !isStruggling;

    private const float ReviveWindowEnd = 0.05f;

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
        EventListener.Dispatch(MatchEvents.HunterLetGo);
        if (personController != null) personController.Death();
        // The lying body reaches a metre ahead: it turns to where the floor is clear.
        transform.rotation = Quaternion.LookRotation(LyingRoom.Facing(transform.position, transform.forward), Vector3.up);
        death = true;
        if (revivePanel != null) revivePanel.ShowDeathPanel();
        PlayVoice(SoundName.die_man, SoundName.die_woman);
        ShowTip(StruggleTip);
    }

    /// <summary>The revive button: a rewarded video stands the survivor up again.</summary>
    public void Revive()
    {
        var ads = ADManager._instance;
        if (ads == null || !CanStruggle) return;
        _onReviveVideo ??= OnReviveVideoComplete;
        _onReviveVideoFailed ??= OnReviveVideoFailed;
        // The window waits for the video, so the button goes until the video has told how it ended.
        isStruggling = true;
        Hide(revive_btn);
        ads.showVideo(_onReviveVideo, _onReviveVideoFailed);
    }

    /// <summary>The match ended while a struggle video played: its end rewards nothing and says nothing.</summary>
    public void DropStruggleVideo()
    {
        if (!isStruggling) return;
        isStruggling = false;
        if (ADManager._instance != null) ADManager._instance.WithdrawVideo(_onReviveVideo);
    }

    private void OnReviveVideoFailed()
    {
        if (!isStruggling) return;
        isStruggling = false;
        if (death && !isSettle) Show(revive_btn);
    }

    private void OnReviveVideoComplete()
    {
        isStruggling = false;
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
        if (!death || reviveTime < 0f || isStruggling) return;
        reviveTime -= Time.deltaTime;
        if (reviveTime > ReviveWindowEnd || isSettle) return;
        isSettle = true;
        if (revivePanel != null) revivePanel.HideDeathPanel();
        var sys = GameSys.Instance;
        if (sys != null)
        {
            sys.final = false;
            sys.record.Ended(MatchRecord.ReviveTimeout);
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
        if (GameManager.Instance != null) GameManager.Instance.ShowMissonTips(LanguageManager.getLanguageText(text));
    }
}

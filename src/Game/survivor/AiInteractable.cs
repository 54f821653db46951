using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.core;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.survivor;

/// <summary>The cure of a downed computer teammate by the user: 10 s of standing by it.</summary>
public partial class AiInteractable : Interactable
{
    private const string RevivedTip = "已复活!!!";

    public AiPlayer aiplayer;
    public float cureTime = 10f;
    public float cureTimer;
    private bool _isCuring;

    /// <summary>Whether the user's cure of this teammate runs; the cure's Update works only then or while it is focused.</summary>
    public bool isCuring
    {
        get => _isCuring;
        set { _isCuring = value; RestWhenIdle(); }
    }

    protected override bool UpdateIdle => base.UpdateIdle && !_isCuring;

    protected override void Start()
    {
        base.Start();
        aiplayer = GetComponent<AiPlayer>();
        cureTimer = 0f;
        // Joined now, so the match's first cure builds no string.
        RevivedLine();
    }

    /// <summary>The teammate's name and the revival's ending, each in the screen's language.</summary>
    private string RevivedLine() =>
        JoinedText.Of(LanguageManager.getLanguageText(TipBody(aiplayer).name), LanguageManager.getLanguageText(RevivedTip));

    private Engine.Scene.GameObject TipBody(AiPlayer player) => player != null && player.body != null ? player.body : gameObject;

    /// <summary>The user starts healing: the teammate stands still, faces the user, and the cure runs.</summary>
    public override void Interact()
    {
        Log.Info("治疗===");
        base.Interact();
        if (aiplayer != null && aiplayer.agent != null) aiplayer.agent.speed = 0f;
        FaceUser();
        isCuring = true;
        var panel = CurePanelOrNull();
        if (panel != null) panel.SetWndState(true);
    }

    /// <summary>The user stops healing; a teammate still down drops back and its cure starts over next time.</summary>
    public override void exitInteract()
    {
        Log.Info("离开===");
        if (aiplayer != null && aiplayer.isDying) aiplayer.SetAIState(AiPlayerState.Dying);
        // Also when the teammate left the dying state another way: a cure must not run on by itself.
        StopCuring();
    }

    protected override void Update()
    {
        base.Update();
        if (!isCuring) return;
        if (cureTimer <= cureTime) cureTimer += Time.deltaTime;
        if (cureTimer < cureTime) return;
        isCuring = false;
        if (aiplayer != null) aiplayer.isDying = false;
        CureOver(aiplayer);
        if (CharacterManager.Instance != null) CharacterManager.Instance.ExitHeal();
    }

    /// <summary>The teammate stands up with full health and goes back to searching for machines.</summary>
    public void CureOver(AiPlayer aiplayer)
    {
        if (aiplayer != null)
        {
            aiplayer.isDying = false;
            if (aiplayer.animator != null) aiplayer.animator.SetBool("Death", false);
            if (aiplayer.agent != null) aiplayer.agent.speed = 4f;
            aiplayer.hpValue = 3;
            aiplayer.SetAIState(AiPlayerState.Search);
        }
        EventListener.Dispatch(PathData.Event_UpdatePlayerStatus, gameObject.name);
        StopCuring();
        if (GameManager.Instance != null) GameManager.Instance.ShowMissonTips(RevivedLine());
    }

    private void StopCuring()
    {
        isCuring = false;
        var panel = CurePanelOrNull();
        if (panel != null) panel.SetWndState(false);
        cureTimer = 0f;
    }

    private void FaceUser()
    {
        var character = CharacterManager.Instance;
        if (character == null || character.body == null) return;
        var target = character.body.transform.position;
        target.y = transform.position.y;
        if (target != transform.position) transform.LookAt(target);
    }

    private static ui.CurePanel CurePanelOrNull() =>
        CharacterManager.Instance != null ? CharacterManager.Instance.curePanel : null;
}

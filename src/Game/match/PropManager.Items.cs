using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.hunter.fsm;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.match;

public partial class PropManager
{
    public const float ShoesSpeed = 10f;
    public const float WalkSpeed = 6f;
    public const float ShoesSeconds = 5f;
    public const float PowderSeconds = 5f;
    public const float PillSeconds = 20f;

    /// <summary>One more step of health for the user's survivor; the hunter side has no use for it.</summary>
    public void BloodBag()
    {
        if (!playerModel || CharacterManager.Instance == null) return;
        CharacterManager.Instance.lifeValue += 1;
        if (playerStatusPanel != null) playerStatusPanel.AddBlood();
    }

    public void SpeedShoes()
    {
        if (ThirdPersonController.Instance == null) return;
        ThirdPersonController.Instance.MoveSpeed = ShoesSpeed;
        CancelInvoke(nameof(EndSpeedShoes));
        Invoke(nameof(EndSpeedShoes), ShoesSeconds);
    }

    public void EndSpeedShoes()
    {
        if (ThirdPersonController.Instance == null) return;
        ThirdPersonController.Instance.MoveSpeed = WalkSpeed;
        ThirdPersonController.Instance.sprintProp = false;
    }

    /// <summary>Highlights the computer hunter (survivor side) or every computer survivor (hunter side) for 5 s.</summary>
    public void PerspectivePowder()
    {
        if (playerModel)
        {
            var hunter = PlayingHunter();
            if (hunter != null) Highlight(hunter);
        }
        else if (GameSys.Instance != null)
        {
            var survivors = GameSys.Instance.aiPlayers;
            for (int i = 0; i < survivors.Count; i++)
                if (survivors[i] != null) Highlight(survivors[i].gameObject);
        }
        Invoke(nameof(EndPerspectivePowder), PowderSeconds);
    }

    public void EndPerspectivePowder()
    {
        for (int i = 0; i < _highlighted.Count; i++)
            if (_highlighted[i] != null) _highlighted[i].enabled = false;
        _highlighted.Clear();
    }

    /// <summary>The user's camera pose, and the hunter that plays is dazzled.</summary>
    public void FlashCamera()
    {
        if (ThirdPersonController.Instance != null) ThirdPersonController.Instance.Camera();
        var classic = EnemyAI.Instance;
        if (classic != null && classic.enabled) classic.Dazzy();
        else if (Enemy.Instance != null) Enemy.Instance.Dazzy();
    }

    /// <summary>Every machine decodes twice as fast for 20 s.</summary>
    public void ITill()
    {
        if (CharacterManager.Instance == null) return;
        CharacterManager.Instance.iTill = true;
        Invoke(nameof(EndITill), PillSeconds);
    }

    public void EndITill()
    {
        if (CharacterManager.Instance != null) CharacterManager.Instance.iTill = false;
    }

    public void InvisibleClothes()
    {
        if (CharacterManager.Instance != null) CharacterManager.Instance.Invisible();
    }

    /// <summary>The user was revived: the status panel shows the user alive again (survivor side).</summary>
    public void Revive()
    {
        if (playerModel && playerStatusPanel != null) playerStatusPanel.Revive();
    }

    // The classic hunter when it plays, else the state-machine hunter.
    private static GameObject PlayingHunter()
    {
        var classic = EnemyAI.Instance;
        if (classic != null && classic.enabled) return classic.gameObject;
        return Enemy.Instance != null ? Enemy.Instance.gameObject : null;
    }

    // A character built without a highlight gets one, so the powder always shows what it promises.
    private void Highlight(GameObject target)
    {
        var outlines = target.GetComponentsInChildren<Outline>(true);
        if (outlines.Length == 0) outlines = new[] { target.AddComponent<Outline>() };
        foreach (var outline in outlines)
        {
            outline.enabled = true;
            _highlighted.Add(outline);
        }
    }
}

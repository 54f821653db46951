using System.Collections;
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.core;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.root;
using SchoolEscape.Game.survivor;
using SchoolEscape.Game.ui;
using SchoolEscape.Game.lang;

namespace SchoolEscape.Game.match;

public partial class GameSys
{
    public const float CountDownSeconds = 3f;

    private static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>The intro cutscene is over: open the HUD (which starts the match) and place the user's character.</summary>
    public void EndCG()
    {
        Log.Info("EndCG");
        var root = GameManager.Instance;
        if (root != null)
        {
            if (root.gamePanel != null) root.gamePanel.SetWndState(true);
            if (root.playerStatusPanel != null) root.playerStatusPanel.SetWndState(true);
        }
        if (tranferBg != null) tranferBg.SetActive(false);
        if (playerUI != null) playerUI.SetActive(true);

        var character = CharacterManager.Instance;
        if (IsSurvivorSide)
        {
            PlacePlayerAt(startPosition);
            if (character != null && character.attack_btn != null) character.attack_btn.SetActive(false);
        }
        else
        {
            PlacePlayerAt(hunterPosition);
            if (character == null) return;
            character.ShowCharacterModel();
            if (character.change_btn != null) character.change_btn.SetActive(false);
        }
    }

    /// <summary>The view's heading at the start, in degrees, or NaN to keep the controller's own.</summary>
    public float startViewYaw = float.NaN;

    private void PlacePlayerAt(GameObject spawn)
    {
        if (player != null && spawn != null) player.transform.position = spawn.transform.position;
        if (!float.IsNaN(startViewYaw) && ThirdPersonController.Instance != null) ThirdPersonController.Instance.TurnView(startViewYaw);
    }

    /// <summary>Called by the HUD when it is shown: the countdown, the computer hunter, the tip and the music.</summary>
    public void StartGame()
    {
        if (playerGo != null) playerGo.SetActive(true);
        Invoke(nameof(InvokeGame), CountDownSeconds);
        StartCoroutine(nameof(CountDown));

        var hunter = EnemyAI.Instance;
        ScaleOpponents(hunter);
        if (IsSurvivorSide)
        {
            // A disabled classic hunter means the state-machine hunter plays; it starts by itself.
            if (hunter != null && hunter.enabled) hunter.InitEnemy();
            if (CharacterManager.Instance != null) CharacterManager.Instance.changeNum = 3;
        }
        else if (hunter != null) hunter.gameObject.SetActive(false);

        ShowTip("做好准备");
        var sound = SoundManager.instance;
        if (sound == null) return;
        sound.PlayEffect(SoundName.text, SoundManager.EffectVolume);
        sound.PlayBgMusic(SoundName.gameBgm, 1f);
    }

    /// <summary>Three, two, one: the user stands still until the match proper starts.</summary>
    public IEnumerator CountDown()
    {
        SetCanMove(false);
        if (countText != null) countText.gameObject.SetActive(true);
        for (int step = 0; step < 3; step++)
        {
            if (step > 0) countTime--;
            if (countText != null) countText.text = CountText(countTime);
            PlaySound(SoundName.countDown, 1f);
            yield return OneSecond;
        }
        if (countText != null) countText.gameObject.SetActive(false);
        SetCanMove(true);
        PlaySound(SoundName.countDownEnd, 1f);
    }

    private static string CountText(int number) => number switch { 3 => "3", 2 => "2", 1 => "1", _ => number.ToString() };

    private static void SetCanMove(bool canMove)
    {
        if (ThirdPersonController.Instance != null) ThirdPersonController.Instance.canMove = canMove;
    }

    /// <summary>The match proper starts: the clock runs and the computer survivors set off.</summary>
    public void InvokeGame()
    {
        startGame = true;
        Log.Info("===StartGame===");
        var hud = Hud();
        if (hud != null) hud.CountDown(true);
        PlaySound(SoundName.readyStart, SoundManager.EffectVolume);
        StartAI();
    }

    /// <summary>Stops the match clock.</summary>
    public void StopCountDown()
    {
        var hud = Hud();
        if (hud != null) hud.CountDown(false);
    }

    // The HUD stores itself here when shown; until then the game root's HUD is the one.
    private GamePanel Hud()
    {
        if (gamePanel != null) return gamePanel;
        return GameManager.Instance != null ? GameManager.Instance.gamePanel : null;
    }

    private static void ShowTip(string text)
    {
        if (GameManager.Instance != null) GameManager.Instance.ShowMissonTips(LanguageManager.getLanguageText(text));
    }

    private static void PlaySound(string clip, float volume)
    {
        if (SoundManager.instance != null) SoundManager.instance.PlayEffect(clip, volume);
    }
}

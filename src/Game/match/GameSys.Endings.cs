using SchoolEscape.Game.core;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.match;

public partial class GameSys
{
    /// <summary>Ends the match at once; the clock calls it with false when time runs out.</summary>
    public void EndGame(bool isWin)
    {
        if (!isWin) record.Ended(MatchRecord.Clock);
        Finish(isWin);
    }

    public void EndGameWinDelay()
    {
        record.Ended(MatchRecord.AllStopped);
        Finish(true);
    }

    public void EndGameLostDelay()
    {
        record.Ended(MatchRecord.MachinesDecoded);
        Finish(false);
    }

    private void Finish(bool isWin)
    {
        final = isWin;
        if (GameManager.Instance != null) GameManager.Instance.StopGame();
    }

    /// <summary>Shows or hides the danger overlay; the heartbeat starts and stops only on a change.</summary>
    public void SetDangerView(bool isActive)
    {
        if (dangerousView != null) dangerousView.SetActive(isActive);
        var sound = SoundManager.instance;
        if (isActive && !isShowDanger)
        {
            isShowDanger = true;
            if (sound != null) sound.PlayOther1Music(SoundName.heart, 1f);
        }
        else if (!isActive && isShowDanger)
        {
            isShowDanger = false;
            if (sound != null) sound.StopOther1Music();
        }
    }
}

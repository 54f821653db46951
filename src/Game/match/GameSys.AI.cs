using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.hunter.classic;

namespace SchoolEscape.Game.match;

// Only enabled classic controllers are started and paused: when the state-machine opponents play, the classic
// components sit disabled on the same objects and must leave the shared agents alone.
public partial class GameSys
{
    public void StartAI()
    {
        for (int i = 0; i < aiPlayers.Count; i++)
        {
            var ai = ClassicSurvivor(aiPlayers[i]);
            if (ai != null) ai.StartAI();
        }
    }

    /// <summary>Holds the computer characters while the settings panel is open.</summary>
    public void PauseAI() => SetAIPaused(true);

    public void ResumeAI() => SetAIPaused(false);

    private void SetAIPaused(bool paused)
    {
        for (int i = 0; i < aiPlayers.Count; i++)
        {
            var ai = ClassicSurvivor(aiPlayers[i]);
            if (ai == null || ai.agent == null) continue;
            ai.isPause = paused;
            ai.agent.isStopped = paused;
        }
        var hunter = EnemyAI.Instance;
        if (hunter == null || !hunter.enabled) return;
        hunter.isPause = paused;
        if (hunter.agent != null) hunter.agent.isStopped = paused;
    }

    /// <summary>Deactivates every computer survivor.</summary>
    public void EndAI()
    {
        for (int i = 0; i < aiPlayers.Count; i++)
            if (aiPlayers[i] != null) aiPlayers[i].gameObject.SetActive(false);
    }

    /// <summary>Takes a survivor out of the match's list, matched by object name.</summary>
    public void RemovePlayer(Transform player)
    {
        if (player == null) return;
        string name = player.gameObject.name;
        for (int i = 0; i < aiPlayers.Count; i++)
        {
            if (aiPlayers[i] == null || aiPlayers[i].gameObject.name != name) continue;
            aiPlayers.RemoveAt(i);
            return;
        }
    }

    private static AiPlayer ClassicSurvivor(Transform entry)
    {
        if (entry == null) return null;
        var ai = entry.GetComponent<AiPlayer>();
        return ai != null && ai.enabled ? ai : null;
    }
}

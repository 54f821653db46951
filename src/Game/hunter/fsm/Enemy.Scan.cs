using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.hunter.fsm;

public partial class Enemy
{
    /// <summary>The scan: the nearest computer survivor (or the user) in the view cone and in plain sight.</summary>
    public void GetClosestPlayer()
    {
        var sys = GameSys.Instance;
        if (sys == null) return;
        var survivors = sys.aiPlayers;
        for (int i = 0; i < survivors.Count; i++)
        {
            var survivor = survivors[i];
            if (survivor != null) Examine(survivor);
        }
        // The user stands in the scan beside the computer survivors, or this hunter could never go after them.
        var user = UserInReach(sys);
        if (user != null) Examine(user);
        GetMinDisPlayer();
        if (playerTrans != null && user == null && IsUser(sys, playerTrans)) playerTrans = null;
    }

    public void GetMinDisPlayer()
    {
        int found = findPlayerList.Count;
        if (found == 1) playerTrans = findPlayerList[0];
        else if (found > 1)
        {
            playersDis.Sort();
            playerTrans = findPlayerList[posIndex.IndexOf(playersDis[0])];
        }
        findPlayerList.Clear();
        playersDis.Clear();
        posIndex.Clear();
    }

    private void Examine(Transform candidate)
    {
        var position = transform.position;
        var target = candidate.position;
        dis = Vector3.Distance(position, target);
        angle = Vector3.Angle(transform.forward, target - position);
        if (dis > trackDis || angle > trackAngle * 0.5f) return;
        if (!Physics.Linecast(EyePosition, target + Vector3.up, out hit) || !hit.collider.CompareTag("Player")) return;
        findPlayerList.Add(candidate);
        playersDis.Add(dis);
        posIndex.Add(dis);
    }

    /// <summary>Where the line tests start: the eyes, or head height when the scene gave none.</summary>
    internal Vector3 EyePosition => eyes != null ? eyes.position : transform.position + Vector3.up * 1.5f;

    /// <summary>The user's character while it can be hunted: on the survivor side, up and visible.</summary>
    private static Transform UserInReach(GameSys sys)
    {
        var user = CharacterManager.Instance;
        if (user == null || sys.player == null || !sys.player.activeInHierarchy) return null;
        if (!GameSys.IsSurvivorSide) return null;
        return user.death || user.isInvisible ? null : sys.player.transform;
    }

    private static bool IsUser(GameSys sys, Transform t) => sys.player != null && t == sys.player.transform;
}

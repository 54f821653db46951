using System.Collections;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.hunter;

public partial class Enemy
{
    /// <summary>Draws a new machine index when the current one is beyond the machine list.</summary>
    public void DetectMachineUpdate()
    {
        var sys = GameSys.Instance;
        int count = sys != null ? sys.machinesTrans.Count : 0;
        if (index >= count) index = GameRandom.Current.Range(0, count - 1);
    }

    /// <summary>Number of patrol points left on the route.</summary>
    internal int RouteLength
    {
        get
        {
            var sys = GameSys.Instance;
            return sys != null ? sys.pathList.Count : 0;
        }
    }

    /// <summary>
    /// The patrol point at the hunter's index. Decoded machines shorten the route, so an index past its end
    /// reads the last point; an empty route gives the fallback.
    /// </summary>
    internal Vector3 RoutePoint(Vector3 fallback)
    {
        int count = RouteLength;
        if (count == 0) return fallback;
        var point = GameSys.Instance.pathList[Mathf.Clamp(index, 0, count - 1)];
        return point != null ? point.position : fallback;
    }

    public void AttackFX() => StartCoroutine(nameof(AttactFXPaly));

    private IEnumerator AttactFXPaly()
    {
        yield return new WaitForSeconds(0.8f);
        if (slashFX != null) slashFX.SetActive(true);
        yield return new WaitForSeconds(0.2f);
        if (hitFX != null) hitFX.SetActive(true);
        yield return new WaitForSeconds(1f);
        if (slashFX != null) slashFX.SetActive(false);
        if (hitFX != null) hitFX.SetActive(false);
    }

    /// <summary>The flash camera's stun: the hunter stands for 2 s.</summary>
    public void Dazzy()
    {
        if (agent != null) agent.isStopped = true;
        if (animator != null) animator.SetTrigger("dazzy");
        Invoke(nameof(EndDazzy), 2f);
    }

    public void EndDazzy()
    {
        if (agent != null) agent.isStopped = false;
        if (animator == null) return;
        animator.SetBool("isDazzy", false);
        animator.SetTrigger("run");
    }
}

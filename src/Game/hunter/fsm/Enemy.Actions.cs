using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.hunter.fsm;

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

    private static readonly WaitForSeconds SlashDelay = new(0.8f);
    private static readonly WaitForSeconds HitDelay = new(0.2f);
    private static readonly WaitForSeconds EffectsShown = new(1f);

    // One routine of three waits, started at every swing: as a delayed routine it allocates nothing.
    public void AttackFX() => this.StartDelayed(nameof(AttactFXPaly), SlashDelay, static e => e.AttactFXPaly());

    private void AttactFXPaly()
    {
        if (slashFX != null) slashFX.SetActive(true);
        this.ContinueDelayed(HitDelay, static e => e.ShowHitFX());
    }

    private void ShowHitFX()
    {
        if (hitFX != null) hitFX.SetActive(true);
        this.ContinueDelayed(EffectsShown, static e => e.HideAttackFX());
    }

    private void HideAttackFX()
    {
        if (slashFX != null) slashFX.SetActive(false);
        if (hitFX != null) hitFX.SetActive(false);
    }

    /// <summary>Halts or frees the agent, when there is one.</summary>
    internal void SetStopped(bool stopped)
    {
        if (agent != null) agent.isStopped = stopped;
    }

    /// <summary>The flash camera's stun: the hunter stands for 2 s.</summary>
    public void Dazzy()
    {
        SetStopped(true);
        if (animator != null) animator.SetTrigger("dazzy");
        Invoke(nameof(EndDazzy), 2f);
    }

    public void EndDazzy()
    {
        SetStopped(false);
        if (animator == null) return;
        animator.SetBool("isDazzy", false);
        animator.SetTrigger("run");
    }
}

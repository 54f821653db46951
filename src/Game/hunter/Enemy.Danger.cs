using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.hunter;

public partial class Enemy
{
    /// <summary>Shows the danger view while the user's character is near; hides it 1 s after it got away.</summary>
    public void GetPlayerDis()
    {
        var sys = GameSys.Instance;
        if (sys == null || sys.player == null) return;
        float d = Vector3.Distance(sys.player.transform.position, transform.position);
        if (d < dangerDis)
        {
            sys.SetDangerView(true);
            isAroundPlayer = true;
        }
        else if (isAroundPlayer && d > dangerDis)
        {
            isAroundPlayer = false;
            CancelInvoke(nameof(HideDangerView));
            Invoke(nameof(HideDangerView), 1f);
        }
    }

    public void HideDangerView()
    {
        var sys = GameSys.Instance;
        if (sys != null) sys.SetDangerView(false);
    }
}

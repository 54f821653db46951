using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.hunter;

/// <summary>The danger view either hunter raises while the user's character is near it.</summary>
internal static class DangerWatch
{
    /// <summary>The method both hunters name for hiding the view; it is invoked by name so a return can cancel it.</summary>
    internal const string HideMethod = "HideDangerView";

    /// <summary>How long the view stays up after the user got away.</summary>
    internal const float HideDelay = 1f;

    /// <summary>
    /// Shows the view while the user is within reach; leaving schedules the hide on the hunter, and a return within
    /// the delay does not cancel it, so the view blinks off and on again.
    /// </summary>
    internal static void Check(MonoBehaviour hunter, float dangerDis, ref bool isAroundPlayer)
    {
        var sys = GameSys.Instance;
        if (sys == null || sys.player == null) return;
        float d = Vector3.Distance(sys.player.transform.position, hunter.transform.position);
        if (d < dangerDis)
        {
            sys.SetDangerView(true);
            isAroundPlayer = true;
        }
        else if (isAroundPlayer && d > dangerDis)
        {
            isAroundPlayer = false;
            hunter.CancelInvoke(HideMethod);
            hunter.Invoke(HideMethod, HideDelay);
        }
    }

    /// <summary>Turns the view off.</summary>
    internal static void Hide()
    {
        var sys = GameSys.Instance;
        if (sys != null) sys.SetDangerView(false);
    }
}

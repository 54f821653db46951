/*
 * Forwards service requests to the host class and relays its exit and game-centre messages to the
 * callbacks stored here. It also reads the ad type and registers the timeouts that Update counts
 * down.
 */
using SchoolEscape.Engine.Diagnostics;

namespace SchoolEscape.Game.ads;

public sealed partial class ADManager
{
    public void androidToast(string str) => HostBridge.CallStatic(calssl, "androidToast", str);

    public void yszc() => HostBridge.CallStatic(calssl, "yszc");

    public void more() => HostBridge.CallStatic(calssl, "more");

    public void showslts(int age, string content) => HostBridge.CallStatic(calssl, "slts", age, content);

    public void onEvent(string str) => HostBridge.CallStatic(calssl, "onEvent", str);

    public void exitGame() => HostBridge.CallStatic(calssl, "exitGame");

    public void reigstExitCb(Action callback) => exitcb = callback;

    public void hostExitGame() => exitcb?.Invoke();

    public void enterQuarnGameCenter(Action callback)
    {
        evgcsuccb = callback;
        HostBridge.CallStatic(calssl, "enterQuarnGameCenter");
    }

    public void enterQuarnGameCenterSucccess() => evgcsuccb?.Invoke();

    /// <summary>Outside the domestic area the spacing is always the 1 s of type 3, whatever the host says.</summary>
    public int getGGType()
    {
        ggtype = HostBridge.CallActivityInt("getGGtype");
        // Replaces even a host answer of 0, so ads count as on there.
        if (!isGuoNei) ggtype = 3;
        Log.Info("==ggtype==" + ggtype);
        return ggtype;
    }

    /// <summary>
    /// The delegate is the key: scheduling an equal one again restarts its wait instead of adding a
    /// second.
    /// </summary>
    public void setTimeOut(Action acb, float time) => times[acb] = time;

    public void logo()
    {
        if (logoimg != null) logoimg.SetActive(false);
    }
}

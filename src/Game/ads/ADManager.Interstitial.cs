using SchoolEscape.Engine.Diagnostics;

namespace SchoolEscape.Game.ads;

public sealed partial class ADManager
{
    public void showInsert()
    {
        if (PassInsertGate()) HostBridge.CallStatic(calssl, "showInsert");
    }

    public void showInsertIdIndex(int id)
    {
        if (PassInsertGate()) HostBridge.CallStatic(calssl, "showInsertIdIndex", id);
    }

    public void showInsertId(string id)
    {
        if (PassInsertGate()) HostBridge.CallStatic(calssl, "showInsertId", id);
    }

    public void showInsertCloseSize(int size)
    {
        if (PassInsertGate()) HostBridge.CallStatic(calssl, "showInsertSzie", size);
    }

    /// <summary>Neither checks nor restarts the interstitial spacing.</summary>
    public void showFullScreenVideo()
    {
        if (AdsOff) { Log.Info("==ggtype == 0=="); return; }
        HostBridge.CallStatic(calssl, "FullScreenVideo");
    }

    /// <summary>Arms the one delayed interstitial, timed from the last call; <paramref name="number"/> names the call site.</summary>
    public void showInsertDelay(float time, int number)
    {
        insertDelay = 0f;
        insertDelaySetTime = time;
        canShowInsert = true;
        Log.Info("这是插屏: " + number);
    }

    /// <summary>A refused request is dropped, not queued, and leaves the running wait alone.</summary>
    private bool PassInsertGate()
    {
        if (AdsOff) { Log.Info("==ggtype == 0=="); return false; }
        if (insertTimeCount > 0f)
        {
            Log.Info("==插屏间隔未到==" + insertTimeCount);
            return false;
        }
        insertTimeCount = insertTimeLimit;
        return true;
    }
}

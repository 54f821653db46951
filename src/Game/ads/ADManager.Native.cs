/*
 * Sends native-ad requests to the host and hands its text answer to the requester. Both image
 * requests share the single `snircb` field, so an answer goes to whoever asked last.
 */
using SchoolEscape.Engine.Diagnostics;

namespace SchoolEscape.Game.ads;

public sealed partial class ADManager
{
    /// <summary>Asks for native-ad material; with ads off the callback hears null at once.</summary>
    public void showNativeImage(Action<string> callback)
    {
        snircb = callback;
        if (AdsOff) { callback?.Invoke(null); return; }
        HostBridge.CallStatic(calssl, "showNativeImage_self");
    }

    public void showNativeImageId(Action<string> callback, string id, string adstr, string btnstr, int index)
    {
        snircb = callback;
        if (AdsOff) { callback?.Invoke(null); return; }
        HostBridge.CallStatic(calssl, "showNativeImage_selfId", id, adstr, btnstr, index);
    }

    /// <summary>
    /// The callback is not cleared, so a second host message runs it again.
    /// </summary>
    public void onRetrurnBtnStr(string str) => snircb?.Invoke(str);

    public void nativeImageBtnClicked() => HostBridge.CallStatic(calssl, "nativeImageBtnClicked_self");

    public void showNative(int x, int y, int size)
    {
        if (AdsOff) { Log.Info("==ggtype == 0=="); return; }
        HostBridge.CallStatic(calssl, "showNative", x, y, size);
    }

    /// <summary>
    /// Sent even when ads are off, unlike showNative.
    /// </summary>
    public void hideNative() => HostBridge.CallStatic(calssl, "hideNative");
}

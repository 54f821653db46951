using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.ads;

public sealed partial class ADManager
{
    /// <summary>With ads off the reward is granted at once, with no video.</summary>
    public void showVideo(Action action1, Action falsecb)
    {
        _withdrawn = false;
        action = action1;
        this.falsecb = falsecb;
        if (AdsOff) { onVideoComplete(); return; }
        Log.Info("==showVideo==");
        HostBridge.CallStatic(calssl, "showVideo");
    }

    /// <summary>Clears the plain success callback; <see cref="falsecb"/> keeps its value.</summary>
    public void showVideo(ADCallback adc, int index)
    {
        _withdrawn = false;
        action = null;
        adcallback = adc;
        ADIndex = index;
        if (AdsOff) { onVideoComplete(); return; }
        HostBridge.CallStatic(calssl, "showVideo");
    }

    /// <summary>
    /// The caller no longer wants <paramref name="reward"/>: when the video asked for with it ends, nobody is
    /// rewarded and no reward toast shows.
    /// </summary>
    public void WithdrawVideo(Action reward)
    {
        if (reward == null || action != reward) return;
        action = null;
        falsecb = null;
        _withdrawn = true;
    }

    private bool _withdrawn;

    public void onVideoComplete()
    {
        if (GameObject.Find("ADManager") == null) { Log.Info("ADManager"); return; }
        if (_withdrawn) { _withdrawn = false; return; }
        if (action != null) action();
        else adcallback?.onVideoComplete(ADIndex);
        androidToast(isGuoNei ? "成功获得奖励" : "Reward for success");
    }

    public void onVideoFailed()
    {
        adcallback?.onVideoFailed(ADIndex);
        falsecb?.Invoke();
        androidToast(isGuoNei ? "暂时无广告" : "No advertising for the time being");
    }

    public void onVideoClose()
    {
        adcallback?.onVideoClose(ADIndex);
        falsecb?.Invoke();
        androidToast(isGuoNei ? "未观看完整视频无法获得奖励" : "No reward for not watching full video");
    }

    public void onVideoShow()
    {
        adcallback?.onVideoShow(ADIndex);
        androidToast(isGuoNei ? "观看完整视频可获得奖励" : "Watch the full video for a reward");
    }
}

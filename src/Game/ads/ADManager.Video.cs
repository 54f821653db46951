using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.ads;

public sealed partial class ADManager
{
    /// <summary>Which request the host's next video answer belongs to.</summary>
    private enum VideoRequest { None, Plain, Indexed, Withdrawn }

    // Each request gets exactly one answer: the first of complete, failed or close; any later one is dropped.
    private VideoRequest _request;

    /// <summary>With ads off the reward is granted at once, with no video.</summary>
    public void showVideo(Action action1, Action falsecb)
    {
        if (Playing) { RefuseWhilePlaying(); falsecb?.Invoke(); return; }
        action = action1;
        this.falsecb = falsecb;
        _request = VideoRequest.Plain;
        if (AdsOff) { onVideoComplete(); return; }
        Log.Info("==showVideo==");
        HostBridge.CallStatic(calssl, "showVideo");
    }

    /// <summary>Clears the plain success callback; <see cref="falsecb"/> keeps its value.</summary>
    public void showVideo(ADCallback adc, int index)
    {
        if (Playing) { RefuseWhilePlaying(); adc?.onVideoFailed(index); return; }
        action = null;
        adcallback = adc;
        ADIndex = index;
        _request = VideoRequest.Indexed;
        if (AdsOff) { onVideoComplete(); return; }
        HostBridge.CallStatic(calssl, "showVideo");
    }

    /// <summary>
    /// The caller no longer wants <paramref name="reward"/>: when the video asked for with it ends, nobody is
    /// rewarded and nothing is said; a new request may be made at once.
    /// </summary>
    public void WithdrawVideo(Action reward)
    {
        if (reward == null || action != reward || _request != VideoRequest.Plain) return;
        action = null;
        falsecb = null;
        _request = VideoRequest.Withdrawn;
    }

    /// <summary>A request is waiting for its answer, and its caller still wants it.</summary>
    public bool Playing => _request is VideoRequest.Plain or VideoRequest.Indexed;

    public void onVideoComplete()
    {
        if (GameObject.Find("ADManager") == null) { Log.Info("ADManager"); return; }
        var request = TakeAnswer(nameof(onVideoComplete));
        if (request is VideoRequest.None or VideoRequest.Withdrawn) return;
        if (request == VideoRequest.Plain) action?.Invoke();
        else adcallback?.onVideoComplete(ADIndex);
        Answered();
        androidToast(isGuoNei ? "成功获得奖励" : "Reward for success");
    }

    public void onVideoFailed()
    {
        var request = TakeAnswer(nameof(onVideoFailed));
        if (request is VideoRequest.None or VideoRequest.Withdrawn) return;
        if (request == VideoRequest.Plain) falsecb?.Invoke();
        else adcallback?.onVideoFailed(ADIndex);
        Answered();
        androidToast(isGuoNei ? "暂时无广告" : "No advertising for the time being");
    }

    public void onVideoClose()
    {
        var request = TakeAnswer(nameof(onVideoClose));
        if (request is VideoRequest.None or VideoRequest.Withdrawn) return;
        if (request == VideoRequest.Plain) falsecb?.Invoke();
        else adcallback?.onVideoClose(ADIndex);
        Answered();
        androidToast(isGuoNei ? "未观看完整视频无法获得奖励" : "No reward for not watching full video");
    }

    /// <summary>The video of the waiting request started; it is not an answer.</summary>
    public void onVideoShow()
    {
        if (_request == VideoRequest.None) { Log.Warning("onVideoShow with no video request waiting: dropped"); return; }
        if (_request == VideoRequest.Withdrawn) return;
        if (_request == VideoRequest.Indexed) adcallback?.onVideoShow(ADIndex);
        androidToast(isGuoNei ? "观看完整视频可获得奖励" : "Watch the full video for a reward");
    }

    private VideoRequest TakeAnswer(string answer)
    {
        var request = _request;
        _request = VideoRequest.None;
        if (request == VideoRequest.None) Log.Warning(answer + " with no video request waiting for an answer: dropped");
        return request;
    }

    // An answered request's callbacks can never run again; held on, they would keep their scene alive after it ends.
    private void Answered()
    {
        if (_request != VideoRequest.None) return;
        action = null;
        falsecb = null;
        adcallback = null;
    }

    // The host plays one video at a time; its answer belongs to the request already waiting.
    private void RefuseWhilePlaying()
    {
        Log.Warning("A rewarded video was asked for while another plays: answered as failed");
        androidToast(isGuoNei ? "暂时无广告" : "No advertising for the time being");
    }
}

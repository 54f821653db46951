namespace SchoolEscape.Game.ads;

/// <summary>A rewarded-video listener; the int is the index given to <c>showVideo</c>.</summary>
public interface ADCallback
{
    void onVideoComplete(int index);
    void onVideoFailed(int index);
    void onVideoClose(int index);
    void onVideoShow(int index);
}

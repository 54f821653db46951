/*
 * Turns each video callback into a word and its index, such as "failed 7", so that tests can
 * compare what a listener heard and in which order.
 */
using SchoolEscape.Game.ads;

namespace SchoolEscape.Game.Tests.ads;

public sealed class RecordingAdCallback : ADCallback
{
    public readonly List<string> Heard = new();

    public void onVideoComplete(int index) => Heard.Add("complete " + index);
    public void onVideoFailed(int index) => Heard.Add("failed " + index);
    public void onVideoClose(int index) => Heard.Add("close " + index);
    public void onVideoShow(int index) => Heard.Add("show " + index);
}

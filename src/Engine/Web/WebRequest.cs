using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Timing;

namespace SchoolEscape.Engine.Web;

/// <summary>
/// Fetches the body at a file or http(s) address off the main thread. The request finishes at the start of a
/// later frame, on the main thread, and a routine can yield it. A failure never throws: it ends the request
/// with a <see cref="result"/> other than success and an <see cref="error"/> saying why. No timeout and no retry.
/// </summary>
public sealed class WebRequest : CustomYieldInstruction
{
    /// <summary>Bodies larger than this are refused: 8 MB.</summary>
    public const int MaxBodyBytes = 8 * 1024 * 1024;

    private Task<(WebResult result, byte[] data, string error)> _work;

    private WebRequest(string url) => this.url = url;

    public string url { get; }
    public bool isDone { get; private set; }
    public WebResult result { get; private set; } = WebResult.InProgress;
    public string error { get; private set; }

    /// <summary>The body, once the request succeeded; otherwise null.</summary>
    public byte[] data { get; private set; }

    public override bool keepWaiting => !isDone;

    /// <summary>Raised once on the main thread when the request finishes, successful or not; a throwing handler is logged.</summary>
    public event Action<WebRequest> completed;

    /// <summary>Requests of the current engine started and not yet finished.</summary>
    public static int underWay => GameEngine.Current.System<WebRequestQueue>(FrameStage.BeginFrame).Count;

    /// <summary>Starts fetching <paramref name="url"/> on the current engine.</summary>
    public static WebRequest Get(string url)
    {
        var request = new WebRequest(url);
        request._work = WebFetch.Start(url, MaxBodyBytes);
        GameEngine.Current.System<WebRequestQueue>(FrameStage.BeginFrame).Add(request);
        return request;
    }

    /// <summary>Whether the work is over; then its outcome is taken on, once.</summary>
    internal bool TryFinish()
    {
        if (!_work.IsCompleted) return false;
        var (outcome, body, why) = _work.IsCompletedSuccessfully ? _work.Result : (WebResult.Failed, null, _work.Exception?.GetBaseException().Message);
        result = outcome;
        data = outcome == WebResult.Success ? body : null;
        error = why;
        isDone = true;
        return true;
    }

    internal void RaiseCompleted(Action<Exception> onFault)
    {
        var handlers = completed;
        if (handlers == null) return;
        foreach (Action<WebRequest> handler in handlers.GetInvocationList())
        {
            try { handler(this); }
            catch (Exception ex) { onFault(ex); }
        }
    }
}

using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Web;

/// <summary>The engine's requests under way; at the start of each frame the finished ones complete on the main thread.</summary>
internal sealed class WebRequestQueue : IFrameSystem
{
    private readonly List<WebRequest> _running = new();
    private readonly List<WebRequest> _finished = new();

    public int Count => _running.Count;

    public void Add(WebRequest request) => _running.Add(request);

    public void Run(GameEngine engine, FrameStage stage)
    {
        if (_running.Count == 0) return;
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            if (!_running[i].TryFinish()) continue;
            _finished.Add(_running[i]);
            _running.RemoveAt(i);
        }
        for (int i = _finished.Count - 1; i >= 0; i--)
            _finished[i].RaiseCompleted(ex => Log.Error("A web request's completion handler failed: " + ex));
        _finished.Clear();
    }
}

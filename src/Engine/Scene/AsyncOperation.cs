namespace SchoolEscape.Engine.Scene;

/// <summary>A scene load in progress. Progress reads exactly 1 once the new scene is in place and awake.</summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }
    /// <summary>0 to 1 over several frames; exactly 1 once the new scene is in place.</summary>
    public float progress { get; internal set; }
    /// <summary>Whether the new scene is in place and awake.</summary>
    public bool isDone { get; internal set; }

    /// <summary>True when a later load replaced this one before it finished; it then never completes.</summary>
    public bool isSuperseded { get; internal set; }

    /// <summary>Raised once when the load completes; a throwing handler is logged.</summary>
    public event Action<AsyncOperation> completed;

    internal void Complete(Action<Exception> onCallbackFault)
    {
        progress = 1f;
        isDone = true;
        var handlers = completed;
        if (handlers == null) return;
        foreach (Action<AsyncOperation> handler in handlers.GetInvocationList())
        {
            try { handler(this); }
            catch (Exception ex) { onCallbackFault(ex); }
        }
    }
}

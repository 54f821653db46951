namespace SchoolEscape.Engine.Scene;

/// <summary>A scene load in progress. Progress reads exactly 1 once the new scene is in place and awake.</summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }

    /// <summary>True when a later load replaced this one before it finished; it then never completes.</summary>
    public bool isSuperseded { get; internal set; }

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

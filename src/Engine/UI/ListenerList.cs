namespace SchoolEscape.Engine.UI;

/// <summary>Scene listeners then run-time ones, snapshotted for a call so listeners may change the list while it runs.</summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> _scene = new();
    private readonly List<TDelegate> _runtime = new();
    private TDelegate[] _buffer = new TDelegate[4];
    private int _depth;

    public void AddScene(TDelegate d) => _scene.Add(d);

    public void AddRuntime(TDelegate d)
    {
        if (d != null) _runtime.Add(d);
    }

    public void RemoveRuntime(TDelegate d) => _runtime.Remove(d);
    public void ClearRuntime() => _runtime.Clear();

    /// <summary>Copies the listeners into a buffer (a fresh one when called from inside a listener).</summary>
    public int Snapshot(out TDelegate[] buffer)
    {
        int n = _scene.Count + _runtime.Count;
        if (_depth > 0) buffer = new TDelegate[n];
        else
        {
            if (_buffer.Length < n) _buffer = new TDelegate[Math.Max(n, _buffer.Length * 2)];
            buffer = _buffer;
        }
        _scene.CopyTo(buffer, 0);
        _runtime.CopyTo(buffer, _scene.Count);
        _depth++;
        return n;
    }

    public void Release(TDelegate[] buffer, int n)
    {
        _depth--;
        Array.Clear(buffer, 0, n);
    }
}

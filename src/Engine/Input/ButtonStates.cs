namespace SchoolEscape.Engine.Input;

/// <summary>Held flags of a set of buttons with the previous frame's flags, for press and release edges.</summary>
public sealed class ButtonStates
{
    private readonly bool[] _down;
    private readonly bool[] _wasDown;

    public ButtonStates(int count)
    {
        _down = new bool[count];
        _wasDown = new bool[count];
    }

    public int Count => _down.Length;

    public bool IsDown(int index) => _down[index];
    public void Set(int index, bool down) => _down[index] = down;
    public bool WasPressedThisFrame(int index) => _down[index] && !_wasDown[index];
    public bool WasReleasedThisFrame(int index) => !_down[index] && _wasDown[index];

    public bool AnyDown
    {
        get
        {
            for (int i = 0; i < _down.Length; i++)
                if (_down[i]) return true;
            return false;
        }
    }

    public void ReleaseAll() => Array.Clear(_down);

    /// <summary>Copies the held flags into <paramref name="copy"/>; false when they were already equal.</summary>
    internal bool CopyIfChanged(bool[] copy)
    {
        if (_down.AsSpan().SequenceEqual(copy)) return false;
        _down.CopyTo(copy, 0);
        return true;
    }

    internal void EndFrame() => Array.Copy(_down, _wasDown, _down.Length);
}

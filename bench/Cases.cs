namespace SchoolEscape.Bench;

/// <summary>
/// What a scenario offers to measure: named operations over one built world, the objects to dispose with it, and the
/// one-off figures (bake times, counts) it reads while building, printed once before the operations are measured.
/// </summary>
public sealed class Cases : IDisposable
{
    private readonly Dictionary<string, Action> _operations = new();
    private readonly List<IDisposable> _owned = new();
    private readonly List<string> _notes = new();

    /// <param name="listing">Whether this build lists the operations and reads the one-off figures, or serves a measurement.</param>
    public Cases(bool listing = false) => Listing = listing;

    public bool Listing { get; }

    /// <summary>Labels of the operations, in the order added.</summary>
    public IReadOnlyCollection<string> Labels => _operations.Keys;

    public IReadOnlyList<string> Notes => _notes;

    /// <summary>Set when a one-off check of the scenario failed (a path not found, no hit at all).</summary>
    public string Failure { get; private set; }

    public Action this[string label] => _operations[label];

    public void Add(string label, Action operation) => _operations.Add(label, operation);

    public void Note(string line) => _notes.Add(line);

    /// <summary>A one-off measurement, taken only by the listing build, so the measured builds stay as they were built.</summary>
    public void Once(Action measurement)
    {
        if (Listing) measurement();
    }

    public void Fail(string why) => Failure ??= why;

    public T Own<T>(T owned) where T : IDisposable
    {
        _owned.Add(owned);
        return owned;
    }

    public void Dispose()
    {
        for (int i = _owned.Count - 1; i >= 0; i--) _owned[i].Dispose();
        _owned.Clear();
    }
}

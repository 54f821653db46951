namespace SchoolEscape.Engine.Animation;

public sealed partial class Animator
{
    // Controllers hold a handful of parameters: a scan of their hashes beats hashing into a dictionary.
    private const int ScannedParameters = 16;

    [NonSerialized] private Dictionary<int, int> _parameterIndex;
    [NonSerialized] private int[] _hashes;
    [NonSerialized] private float[] _values;
    [NonSerialized] private AnimatorControllerParameterType[] _types;
    [NonSerialized] private AnimatorController _boundController;
    [NonSerialized] private readonly Dictionary<List<StateTransition>, int[][]> _conditionParameters = new(ReferenceEqualityComparer.Instance);
    [NonSerialized] private int[][] _anyParameters;
    [NonSerialized] private List<StateTransition> _ownParametersFor;
    [NonSerialized] private int[][] _ownParameters;
    /// <summary>Per parameter: whether a transition condition reads it, so changing it may let a transition start.</summary>
    [NonSerialized] private bool[] _readByConditions;
    /// <summary>Grows when a parameter some condition reads takes a new value.</summary>
    [NonSerialized] private int _conditionInputs;

    private bool EnsureParameters()
    {
        var c = runtimeAnimatorController;
        if (c is null || c._destroyed) return false;
        if (ReferenceEquals(c, _boundController)) return true;
        _boundController = c;
        _conditionParameters.Clear();
        _anyParameters = null;
        _ownParametersFor = null;
        _parameterIndex = new Dictionary<int, int>(c.parameters.Count);
        _hashes = new int[c.parameters.Count];
        _readByConditions = new bool[c.parameters.Count];
        _stillFor = null;
        _values = new float[c.parameters.Count];
        _types = new AnimatorControllerParameterType[c.parameters.Count];
        for (int i = 0; i < c.parameters.Count; i++)
        {
            var p = c.parameters[i];
            _parameterIndex[p.nameHash] = i;
            _hashes[i] = p.nameHash;
            _values[i] = p.defaultValue;
            _types[i] = p.type;
        }
        // Every table now, so a state first reached in the middle of play allocates nothing.
        ConditionParameters(c.anyStateTransitions);
        for (int i = 0; i < c.states.Count; i++) ConditionParameters(c.states[i].transitions);
        PrepareEventReceivers(c);
        ResetPlayback();
        return true;
    }

    private int IndexOf(int hash)
    {
        if (!EnsureParameters()) return -1;
        var hashes = _hashes;
        if (hashes.Length > ScannedParameters) return _parameterIndex.TryGetValue(hash, out int found) ? found : -1;
        // From the end: of two parameters with one name, the later one answers, as in the dictionary.
        return hashes.AsSpan().LastIndexOf(hash);
    }

    /// <summary>Whether the controller has a parameter of that name.</summary>
    public bool HasParameter(string name) => IndexOf(StringToHash(name)) >= 0;

    // Setting a parameter the controller lacks is quietly ignored.
    /// <summary>Sets a float parameter by name.</summary>
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    /// <summary>Sets a float parameter by hash.</summary>
    public void SetFloat(int hash, float value) { int i = IndexOf(hash); if (i >= 0) Write(i, value); }
    /// <summary>Sets an int parameter by name.</summary>
    public void SetInteger(string name, int value) => SetFloat(StringToHash(name), value);
    /// <summary>Sets an int parameter by hash.</summary>
    public void SetInteger(int hash, int value) => SetFloat(hash, value);
    /// <summary>Sets a bool parameter by name.</summary>
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    /// <summary>Sets a bool parameter by hash.</summary>
    public void SetBool(int hash, bool value) { int i = IndexOf(hash); if (i >= 0) Write(i, value ? 1f : 0f); }
    /// <summary>Sets a trigger; it stays set until a transition consumes it.</summary>
    public void SetTrigger(string name) => SetBool(StringToHash(name), true);
    /// <summary>Sets a trigger by hash; it stays set until a transition consumes it.</summary>
    public void SetTrigger(int hash) => SetBool(hash, true);
    /// <summary>Clears a trigger that no transition consumed.</summary>
    public void ResetTrigger(string name) => SetBool(StringToHash(name), false);

    /// <summary>A float parameter by name; 0 when missing.</summary>
    public float GetFloat(string name) => GetFloat(StringToHash(name));
    /// <summary>A float parameter by hash; 0 when missing.</summary>
    public float GetFloat(int hash) { int i = IndexOf(hash); return i >= 0 ? _values[i] : 0f; }
    /// <summary>An int parameter by name; 0 when missing.</summary>
    public int GetInteger(string name) => (int)GetFloat(name);
    /// <summary>A bool parameter by name; false when missing.</summary>
    public bool GetBool(string name) => GetFloat(name) != 0f;
    /// <summary>A bool parameter by hash; false when missing.</summary>
    public bool GetBool(int hash) => GetFloat(hash) != 0f;

    private void Write(int parameter, float value)
    {
        if (BitConverter.SingleToInt32Bits(_values[parameter]) == BitConverter.SingleToInt32Bits(value)) return;
        _values[parameter] = value;
        if (_readByConditions[parameter]) _conditionInputs++;
    }

    /// <summary>The index of a condition's parameter, which from now on counts as read by conditions.</summary>
    private int ConditionParameter(int hash)
    {
        int p = IndexOf(hash);
        if (p >= 0) _readByConditions[p] = true;
        return p;
    }

    private bool Holds(in AnimatorCondition c, int parameter)
    {
        if (parameter < 0) return false;
        float v = _values[parameter];
        return c.mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > c.threshold,
            AnimatorConditionMode.Less => v < c.threshold,
            AnimatorConditionMode.Equals => v == c.threshold,
            AnimatorConditionMode.NotEqual => v != c.threshold,
            _ => false,
        };
    }

    /// <summary>For each transition of a list, the parameter index of each condition (-1 when missing), found once per binding.</summary>
    private int[][] ConditionParameters(List<StateTransition> transitions)
    {
        if (_conditionParameters.TryGetValue(transitions, out var table) && Fits(table, transitions)) return table;
        table = new int[transitions.Count][];
        for (int i = 0; i < table.Length; i++)
        {
            var conditions = transitions[i].conditions;
            var parameters = table[i] = new int[conditions.Count];
            for (int k = 0; k < parameters.Length; k++)
                parameters[k] = ConditionParameter(conditions[k].parameterHash);
        }
        _conditionParameters[transitions] = table;
        return table;
    }

    // Only the transition count: a condition added or removed since binding is caught by Ready, which then looks its parameters up by hash.
    private static bool Fits(int[][] table, List<StateTransition> transitions) => table != null && table.Length == transitions.Count;

    private void ConsumeTriggers(StateTransition t)
    {
        foreach (var c in t.conditions)
        {
            int i = IndexOf(c.parameterHash);
            if (i >= 0 && _types[i] == AnimatorControllerParameterType.Trigger) Write(i, 0f);
        }
    }
}

namespace SchoolEscape.Engine.Physics;

/// <summary>
/// A set of physics layers as bits. The engine names 0 "Default", 1 "TransparentFX", 2 "Ignore Raycast", 4 "Water"
/// and 5 "UI"; a game names its own layers once at start-up (<see cref="NameLayer"/>), before it looks any up.
/// </summary>
public struct LayerMask
{
    public const int LayerCount = 32;

    private static readonly string[] _names = CreateNames();

    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int bits) => new(bits);

    /// <summary>The index of a named layer, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        for (int i = 0; i < LayerCount; i++)
            if (_names[i] == layerName) return i;
        return -1;
    }

    /// <summary>The name of a layer index, or "" for an unnamed or out-of-range one.</summary>
    public static string LayerToName(int layer) => layer >= 0 && layer < LayerCount ? _names[layer] ?? "" : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        if (layerNames is null) return 0;
        foreach (var n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>
    /// Names a free layer for the whole process; naming it again the same is allowed. A layer that has another
    /// name, or a name another layer has, is refused: lookups cached from the first naming would go stale.
    /// </summary>
    public static void NameLayer(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, LayerCount);
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (_names)
        {
            if (_names[layer] == name) return;
            if (_names[layer] != null) throw new InvalidOperationException("Layer " + layer + " is already named '" + _names[layer] + "'.");
            int other = NameToLayer(name);
            if (other >= 0) throw new InvalidOperationException("'" + name + "' already names layer " + other + ".");
            _names[layer] = name;
        }
    }

    private static string[] CreateNames()
    {
        var names = new string[LayerCount];
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }

    public override readonly string ToString() => "LayerMask(" + value + ")";
}

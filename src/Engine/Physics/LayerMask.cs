namespace SchoolEscape.Engine.Physics;

/// <summary>
/// A set of physics layers as bits. The named layers are fixed: 0 "Default", 1 "TransparentFX", 2 "Ignore Raycast",
/// 4 "Water", 5 "UI", and the game's 8 "Player", 9 "Machine", 10 "Object", 11 "Prop", 12 "Hunter".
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

    private static string[] CreateNames()
    {
        var names = new string[LayerCount];
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        names[8] = "Player";
        names[9] = "Machine";
        names[10] = "Object";
        names[11] = "Prop";
        names[12] = "Hunter";
        return names;
    }

    public override readonly string ToString() => "LayerMask(" + value + ")";
}

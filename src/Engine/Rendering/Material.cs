using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.UI;

namespace SchoolEscape.Engine.Rendering;

/// <summary>How a surface looks: colour, picture, glow and named float values such as "_AlphaScale".</summary>
public sealed class Material : Asset
{
    public const string AlphaScaleName = "_AlphaScale";
    public const string ColorName = "_Color";
    public const string EmissionName = "_EmissionColor";

    /// <summary>Render queue of ordinary solid surfaces.</summary>
    public const int GeometryQueue = 2000;

    /// <summary>Queues from here on draw after the solid ones, blended, farthest first.</summary>
    public const int TransparentQueue = 3000;

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private Dictionary<string, Color> _colors;
    private float _alphaScale = 1f;

    public Color color = Color.white;

    /// <summary>The picture multiplied into the colour, or null.</summary>
    public Texture2D mainTexture;

    /// <summary>Light the surface gives off by itself, added after lighting.</summary>
    public Color emission = Color.black;

    public int renderQueue = GeometryQueue;

    public Material(string name = "Material") { this.name = name; }

    /// <summary>A copy with the same values, named like the source with " (Instance)".</summary>
    public Material(Material source)
    {
        name = source.name + " (Instance)";
        color = source.color;
        mainTexture = source.mainTexture;
        emission = source.emission;
        renderQueue = source.renderQueue;
        _alphaScale = source._alphaScale;
        foreach (var pair in source._floats) _floats[pair.Key] = pair.Value;
        if (source._colors != null) _colors = new Dictionary<string, Color>(source._colors, StringComparer.Ordinal);
    }

    /// <summary>The "_AlphaScale" value, multiplied into the alpha when drawn.</summary>
    public float AlphaScale => _alphaScale;

    /// <summary>Whether it draws blended after the solid surfaces.</summary>
    public bool IsTransparent => renderQueue >= TransparentQueue || color.a < 1f || _alphaScale < 1f;

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        if (name == AlphaScaleName) _alphaScale = value;
    }

    /// <summary>The named value; "_AlphaScale" is 1 until set, any other unset name is 0.</summary>
    public float GetFloat(string name)
    {
        if (_floats.TryGetValue(name, out var v)) return v;
        return name == AlphaScaleName ? 1f : 0f;
    }

    public bool HasProperty(string name) =>
        name == AlphaScaleName || name == ColorName || name == EmissionName || _floats.ContainsKey(name) || (_colors?.ContainsKey(name) ?? false);

    /// <summary>Sets a named colour: "_Color" is <see cref="color"/>, "_EmissionColor" is <see cref="emission"/>, others are kept by name.</summary>
    public void SetColor(string name, Color value)
    {
        if (name == ColorName) color = value;
        else if (name == EmissionName) emission = value;
        else (_colors ??= new Dictionary<string, Color>(StringComparer.Ordinal))[name] = value;
    }

    /// <summary>The named colour; an unset name other than the two built-in ones is black.</summary>
    public Color GetColor(string name)
    {
        if (name == ColorName) return color;
        if (name == EmissionName) return emission;
        return _colors != null && _colors.TryGetValue(name, out var c) ? c : Color.black;
    }
}

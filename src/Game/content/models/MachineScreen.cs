using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.content.models;

/// <summary>
/// Shows a machine's decoding progress: the screen glows from red to green, the strip grows along the keyboard
/// shelf, and the lamp turns green once decoding is complete.
/// </summary>
public sealed class MachineScreen : MonoBehaviour
{
    public static readonly Color Idle = new(0.86f, 0.2f, 0.16f);
    public static readonly Color Done = new(0.3f, 0.92f, 0.36f);
    private static readonly Color LampIdle = new(1f, 0.62f, 0.16f);

    public MeshRenderer screen;
    public MeshRenderer strip;
    public MeshRenderer lamp;

    [NonSerialized] private Material _screen, _strip, _lamp;
    private float _progress = -1f;

    /// <summary>Progress shown, 0 to 1.</summary>
    public float progress => MathF.Max(_progress, 0f);

    public Color screenColor => Screen().color;

    internal void Bind(MeshRenderer screenRenderer, MeshRenderer stripRenderer, MeshRenderer lampRenderer)
    {
        screen = screenRenderer;
        strip = stripRenderer;
        lamp = lampRenderer;
        SetProgress(0f);
    }

    /// <summary>Shows the progress; values outside 0..1 are clamped.</summary>
    public void SetProgress(float value)
    {
        value = Mathf.Clamp01(value);
        if (value == _progress) return;
        _progress = value;
        var tint = Color.Lerp(Idle, Done, value);
        var s = Screen();
        s.color = tint;
        s.emission = tint * 0.55f;
        var bar = Strip();
        bar.color = tint;
        bar.emission = tint * 0.4f;
        var t = strip.transform;
        var scale = t.localScale;
        t.localScale = new Vector3(MathF.Max(value, 0.001f) * 0.6f, scale.y, scale.z);
        var l = Lamp();
        var lampColor = value >= 1f ? Done : LampIdle;
        l.color = lampColor;
        l.emission = lampColor * 0.7f;
    }

    private Material Screen() => _screen ??= screen.material;

    private Material Strip() => _strip ??= strip.material;

    private Material Lamp() => _lamp ??= lamp.material;
}

using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.content.models;

/// <summary>
/// Shows a machine's decoding progress on its display renderer: the screen glows from red to green, the strip
/// grows along the keyboard shelf, and the lamp turns from amber to green once decoding is complete. The display
/// mesh belongs to this machine alone, so recolouring it touches no other machine.
/// </summary>
public sealed class MachineScreen : MonoBehaviour
{
    public static readonly Color Idle = new(0.86f, 0.2f, 0.16f);
    public static readonly Color Done = new(0.3f, 0.92f, 0.36f);
    public static readonly Color LampIdle = new(1f, 0.62f, 0.16f);

    public MeshRenderer screen;

    [NonSerialized] private Material _material;
    [NonSerialized] private Vector3[] _stripUnit;
    private int _screenEnd;
    private int _stripEnd;
    private float _progress = -1f;

    /// <summary>Progress shown, 0 to 1.</summary>
    public float progress => MathF.Max(_progress, 0f);

    /// <summary>The screen's colour now.</summary>
    public Color screenColor => Mesh.colors[0];

    public Color lampColor => Mesh.colors[^1];

    /// <summary>The strip's length now, in metres.</summary>
    public float stripLength
    {
        get
        {
            var v = Mesh.vertices;
            float min = float.MaxValue, max = float.MinValue;
            for (int i = _screenEnd; i < _stripEnd; i++) { min = MathF.Min(min, v[i].x); max = MathF.Max(max, v[i].x); }
            return max - min;
        }
    }

    private Mesh Mesh => screen.GetComponent<MeshFilter>().sharedMesh;

    internal void Bind(MeshRenderer display, int screenEnd, int stripEnd)
    {
        screen = display;
        _screenEnd = screenEnd;
        _stripEnd = stripEnd;
        SetProgress(0f);
    }

    /// <summary>Shows the progress; values outside 0..1 are clamped. Allocates nothing after the first call.</summary>
    public void SetProgress(float value)
    {
        value = Mathf.Clamp01(value);
        if (value == _progress) return;
        _progress = value;
        var mesh = Mesh;
        var tint = Color.Lerp(Idle, Done, value);
        var colours = mesh.colors;
        var lamp = value >= 1f ? Done : LampIdle;
        for (int i = 0; i < colours.Length; i++) colours[i] = i < _stripEnd ? tint : lamp;
        mesh.colors = colours;
        PlaceStrip(mesh, value);
        _material ??= screen.material;
        _material.emission = tint * 0.45f;
    }

    private void PlaceStrip(Mesh mesh, float value)
    {
        var vertices = mesh.vertices;
        if (_stripUnit is null)
        {
            _stripUnit = new Vector3[_stripEnd - _screenEnd];
            for (int i = 0; i < _stripUnit.Length; i++) _stripUnit[i] = vertices[_screenEnd + i] + new Vector3(0.5f, 0f, 0f);
        }
        var section = MachineModel.StripSection;
        float length = MathF.Max(value, 0.01f) * MachineModel.StripLength;
        for (int i = 0; i < _stripUnit.Length; i++)
        {
            var u = _stripUnit[i];
            vertices[_screenEnd + i] = MachineModel.StripStart + new Vector3(u.x * length, u.y * section.y, u.z * section.z);
        }
        mesh.vertices = vertices;
    }
}

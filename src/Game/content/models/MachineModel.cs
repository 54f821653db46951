using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.content.models;

/// <summary>
/// A chunky cipher machine, about 1.7 m tall to the antenna tip, base at y = 0, front towards +Z: a cabinet with a
/// keyboard shelf, an antenna and a lamp. The screen, the progress strip and the lamp are one separate renderer
/// with its own mesh and material, driven by <see cref="MachineScreen"/>; the cabinet's mesh is shared.
/// </summary>
public static class MachineModel
{
    public const string ScreenName = "Screen";

    /// <summary>The cabinet's footprint and height, for the machine's collider.</summary>
    public static readonly Vector3 CabinetSize = new(0.9f, 1.25f, 0.7f);

    /// <summary>Where the progress strip starts on the keyboard shelf, and its full length.</summary>
    internal static readonly Vector3 StripStart = new(-0.3f, 0.76f, 0.356f);
    internal const float StripLength = 0.6f;
    internal static readonly Vector3 StripSection = new(1f, 0.05f, 0.012f);

    private static readonly Vector3 _panelCentre = new(0f, 1.0f, 0.22f);
    private static readonly Vector3 _panelTilt = new(-14f, 0f, 0f);

    private static readonly object _lock = new();
    private static Mesh _body;

    public static GameObject Build()
    {
        lock (_lock) _body ??= Body().ToMesh("Machine_Body");
        var root = ModelObject.Create("MachineModel", _body);
        var display = new ModelBuilder()
            .Box(Color.white, _panelCentre + Quaternion.Euler(_panelTilt) * new Vector3(0f, 0f, 0.06f), new Vector3(0.62f, 0.4f, 0.02f), _panelTilt);
        int screenEnd = display.VertexCount;
        display.Box(Color.white, Vector3.zero, Vector3.one);
        int stripEnd = display.VertexCount;
        display.Ball(Color.white, new Vector3(0.3f, 1.32f, 0.1f), new Vector3(0.14f, 0.14f, 0.14f));
        var screen = ModelObject.Create(ScreenName, display.ToMesh("Machine_Display"));
        screen.GetComponent<MeshRenderer>().castShadow = false;
        screen.transform.SetParent(root.transform, false);
        root.AddComponent<MachineScreen>().Bind(screen.GetComponent<MeshRenderer>(), screenEnd, stripEnd);
        return root;
    }

    private static ModelBuilder Body()
    {
        var cabinet = Color.FromBytes(92, 104, 120);
        var panel = Color.FromBytes(120, 134, 150);
        var dark = Color.FromBytes(44, 48, 58);
        var brass = Color.FromBytes(212, 168, 78);
        var b = new ModelBuilder()
            .Box(dark, new Vector3(0f, 0.05f, 0f), new Vector3(0.96f, 0.1f, 0.74f))
            .Box(cabinet, new Vector3(0f, 0.62f, -0.05f), new Vector3(0.86f, 1.05f, 0.6f))
            .Box(panel, _panelCentre, new Vector3(0.74f, 0.52f, 0.1f), _panelTilt)
            .Box(dark, new Vector3(0f, 1.19f, -0.05f), new Vector3(0.9f, 0.06f, 0.64f))
            .Box(panel, new Vector3(0f, 0.7f, 0.28f), new Vector3(0.84f, 0.06f, 0.26f))
            .Box(dark, new Vector3(0f, 0.735f, 0.3f), new Vector3(0.7f, 0.02f, 0.16f))
            .Box(panel, new Vector3(0f, 0.4f, 0.26f), new Vector3(0.6f, 0.3f, 0.02f))
            .Box(brass, new Vector3(-0.32f, 0.4f, 0.27f), new Vector3(0.04f, 0.04f, 0.02f))
            .Tube(dark, new Vector3(-0.28f, 1.42f, -0.2f), new Vector3(0.03f, 0.44f, 0.03f))
            .Ball(brass, new Vector3(-0.28f, 1.66f, -0.2f), new Vector3(0.07f, 0.07f, 0.07f))
            .Tube(dark, new Vector3(0.3f, 1.24f, 0.1f), new Vector3(0.12f, 0.06f, 0.12f));
        b.Box(Color.FromBytes(230, 230, 224), new Vector3(0f, 0.752f, 0.3f), new Vector3(0.62f, 0.02f, 0.05f));
        b.Box(dark, new Vector3(0.44f, 0.52f, -0.05f), new Vector3(0.02f, 0.5f, 0.44f));
        return b;
    }
}

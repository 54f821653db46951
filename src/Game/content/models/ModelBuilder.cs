using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;

namespace SchoolEscape.Game.content.models;

/// <summary>
/// Welds coloured, placed primitive parts into one vertex-coloured mesh, so a model is one renderer with one
/// material. For a character, each part is bound to the bone current when it is added, and parts can be placed
/// in a frame of their own (a weapon laid out along its length, then held at an angle).
/// </summary>
internal sealed class ModelBuilder
{
    private static readonly Mesh _sphere = Primitives.Sphere(0.5f, 14, 10);
    private static readonly Mesh _cylinder = Primitives.Cylinder(0.5f, 1f, 12);
    private static readonly Mesh _box = Primitives.Box();

    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();
    private readonly List<int> _bones = new();
    private int _bone;
    private bool _skinned;
    private Vector3 _frameOrigin;
    private Quaternion _frameRotation = Quaternion.identity;

    /// <summary>Parts added from now on follow the bone of this index.</summary>
    public ModelBuilder OnBone(int bone)
    {
        if (bone < 0) throw new ArgumentOutOfRangeException(nameof(bone), bone, "Bone indices start at 0.");
        _bone = bone;
        _skinned = true;
        return this;
    }

    /// <summary>Parts added from now on are placed relative to this origin and rotation, until <see cref="ClearFrame"/>.</summary>
    public ModelBuilder InFrame(Vector3 origin, Quaternion rotation)
    {
        _frameOrigin = origin;
        _frameRotation = rotation;
        return this;
    }

    public ModelBuilder ClearFrame() => InFrame(Vector3.zero, Quaternion.identity);

    /// <summary>A point of the current frame in model space.</summary>
    public Vector3 FramePoint(Vector3 local) => _frameRotation * local + _frameOrigin;

    /// <summary>A sphere of the given diameters.</summary>
    public ModelBuilder Sphere(Color color, Vector3 centre, Vector3 size, Vector3 euler = default) => Add(_sphere, color, centre, size, euler);

    /// <summary>A cylinder: x and z are diameters, y the height.</summary>
    public ModelBuilder Cylinder(Color color, Vector3 centre, Vector3 size, Vector3 euler = default) => Add(_cylinder, color, centre, size, euler);

    /// <summary>A capsule of the given diameter and full height; made to size, since stretching one would flatten its ends.</summary>
    public ModelBuilder Capsule(Color color, Vector3 centre, float diameter, float height, Vector3 euler = default) =>
        Add(Primitives.Capsule(diameter * 0.5f, height, 12, 4), color, centre, Vector3.one, euler);

    public ModelBuilder Box(Color color, Vector3 centre, Vector3 size, Vector3 euler = default) => Add(_box, color, centre, size, euler);

    /// <summary>A tube tapering from the bottom radius to the top radius (a skirt, a coat, a torso).</summary>
    public ModelBuilder Frustum(Color color, Vector3 centre, float bottom, float top, float height, Vector3 scale, Vector3 euler = default) =>
        Add(Primitives.Frustum("Part", bottom, top, height, 14), color, centre, scale, euler);

    public ModelBuilder Add(Mesh part, Color color, Vector3 position, Vector3 scale, Vector3 euler)
    {
        var rotation = _frameRotation * Quaternion.Euler(euler);
        position = FramePoint(position);
        int start = _vertices.Count;
        var verts = part.vertices;
        var norms = part.normals;
        for (int i = 0; i < verts.Length; i++)
        {
            _vertices.Add(rotation * Vector3.Scale(verts[i], scale) + position);
            var n = new Vector3(norms[i].x / scale.x, norms[i].y / scale.y, norms[i].z / scale.z);
            _normals.Add((rotation * n).normalized);
            _colors.Add(color);
            _bones.Add(_bone);
        }
        foreach (var index in part.triangles) _triangles.Add(start + index);
        return this;
    }

    public int VertexCount => _vertices.Count;

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name) { vertices = _vertices.ToArray() };
        mesh.normals = _normals.ToArray();
        mesh.colors = _colors.ToArray();
        mesh.uv = new Vector2[_vertices.Count];
        mesh.triangles = _triangles.ToArray();
        if (_skinned) mesh.boneIndices = _bones.ToArray();
        return mesh;
    }
}

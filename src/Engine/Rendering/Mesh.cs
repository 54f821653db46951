using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Rendering;

/// <summary>
/// Triangle geometry in engine space (left-handed, Y up, Z forward). A triangle's front face is the one its
/// vertices run clockwise around, and its normal is cross(b - a, c - a). The arrays are held, not copied:
/// after editing one in place, call <see cref="MarkModified"/> so drawers upload again.
/// </summary>
public sealed class Mesh : Asset
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Color[] _colors = Array.Empty<Color>();
    private Vector2[] _uv = Array.Empty<Vector2>();
    private int[] _triangles = Array.Empty<int>();
    private int[] _boneIndices = Array.Empty<int>();
    private System.Numerics.Matrix4x4[] _bindposes = Array.Empty<System.Numerics.Matrix4x4>();

    public Mesh(string name = "Mesh") { this.name = name; }

    /// <summary>Grows on every change, so a drawer knows when its uploaded copy is stale.</summary>
    public int Version { get; private set; }

    public Bounds bounds { get; set; }

    public int vertexCount => _vertices.Length;

    public Vector3[] vertices { get => _vertices; set { _vertices = value ?? Array.Empty<Vector3>(); RecalculateBounds(); } }
    public Vector3[] normals { get => _normals; set { _normals = value ?? Array.Empty<Vector3>(); Version++; } }

    /// <summary>Per-vertex colours, empty when the mesh has none (drawn white).</summary>
    public Color[] colors { get => _colors; set { _colors = value ?? Array.Empty<Color>(); Version++; } }

    public Vector2[] uv { get => _uv; set { _uv = value ?? Array.Empty<Vector2>(); Version++; } }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] triangles
    {
        get => _triangles;
        set
        {
            var t = value ?? Array.Empty<int>();
            if (t.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.");
            foreach (var i in t)
                if ((uint)i >= (uint)_vertices.Length) throw new ArgumentException("Triangle index " + i + " is outside the " + _vertices.Length + " vertices.");
            _triangles = t;
            Version++;
        }
    }

    /// <summary>The one bone each vertex follows, an index into <see cref="bindposes"/>; empty for an unskinned mesh.</summary>
    public int[] boneIndices
    {
        get => _boneIndices;
        set
        {
            var b = value ?? Array.Empty<int>();
            int max = -1;
            foreach (var i in b)
            {
                if (i < 0) throw new ArgumentException("Bone index " + i + " is negative.");
                if (i > max) max = i;
            }
            _boneIndices = b;
            MaxBoneIndex = max;
            Version++;
        }
    }

    /// <summary>The highest entry of <see cref="boneIndices"/>, or -1.</summary>
    public int MaxBoneIndex { get; private set; } = -1;

    /// <summary>Per bone, the matrix from mesh space into the bone's space at bind time (row vectors).</summary>
    public System.Numerics.Matrix4x4[] bindposes { get => _bindposes; set { _bindposes = value ?? Array.Empty<System.Numerics.Matrix4x4>(); Version++; } }

    public void MarkModified() => Version++;

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' faces.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        for (int t = 0; t + 2 < _triangles.Length; t += 3)
        {
            int a = _triangles[t], b = _triangles[t + 1], c = _triangles[t + 2];
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].normalized;
        normals = n;
    }

    /// <summary>
    /// Whether the three corners of every triangle carry one normal, so that light worked out per corner is light
    /// per face; false without normals.
    /// </summary>
    public bool IsFlatShaded()
    {
        if (_normals.Length < _vertices.Length || _vertices.Length == 0) return false;
        for (int t = 0; t + 2 < _triangles.Length; t += 3)
        {
            var n = _normals[_triangles[t]];
            if (!SameDirection(n, _normals[_triangles[t + 1]]) || !SameDirection(n, _normals[_triangles[t + 2]])) return false;
        }
        return true;
    }

    private static bool SameDirection(Vector3 a, Vector3 b) =>
        MathF.Abs(a.x - b.x) <= 1e-4f && MathF.Abs(a.y - b.y) <= 1e-4f && MathF.Abs(a.z - b.z) <= 1e-4f;

    public void RecalculateBounds()
    {
        Version++;
        if (_vertices.Length == 0) { bounds = default; return; }
        var min = _vertices[0];
        var max = min;
        for (int i = 1; i < _vertices.Length; i++)
        {
            min = Vector3.Min(min, _vertices[i]);
            max = Vector3.Max(max, _vertices[i]);
        }
        var b = new Bounds();
        b.SetMinMax(min, max);
        bounds = b;
    }

    /// <summary>Gives every vertex one colour, for flat-shaded low-poly parts.</summary>
    public void SetColor(Color color)
    {
        var c = new Color[_vertices.Length];
        Array.Fill(c, color);
        colors = c;
    }
}

using Raylib_cs;

namespace SchoolEscape.Desktop.Rendering;

/// <summary>
/// The soft round shadows under shadow casters, all of a frame in one mesh and one draw: each a disc facing up,
/// dark in the middle and fading out to its rim. Only the positions change from frame to frame; they are streamed
/// into the same vertex buffer, which grows when a frame has more casters than it holds.
/// </summary>
internal sealed unsafe class BlobShadow : IDisposable
{
    private const int Segments = 24;
    private const int DiscVertices = Segments + 2;
    private const int DiscIndices = Segments * 3;
    private const byte CentreAlpha = 110;
    /// <summary>16-bit indices reach this many discs.</summary>
    private const int MostDiscs = ushort.MaxValue / DiscVertices;
    private const int PositionBuffer = 0;

    private static readonly float[] _cos = Ring(MathF.Cos);
    private static readonly float[] _sin = Ring(MathF.Sin);
    private Mesh _mesh;
    private int _capacity;
    private int _count;

    public BlobShadow(int capacity = 64) => Allocate(capacity);

    /// <summary>Discs added since <see cref="Clear"/>.</summary>
    public int Count => _count;

    public void Clear() => _count = 0;

    /// <summary>A disc of the radius lying at the point, in engine space.</summary>
    public void Add(float x, float y, float z, float radius)
    {
        if (_count == MostDiscs) return;
        if (_count == _capacity) Grow();
        float* v = _mesh.Vertices + _count * DiscVertices * 3;
        for (int i = 0; i < DiscVertices; i++)
        {
            float r = i == 0 ? 0f : radius;
            v[i * 3] = x + r * _cos[i];
            v[i * 3 + 1] = y;
            v[i * 3 + 2] = z + r * _sin[i];
        }
        _count++;
    }

    /// <summary>Sends the discs' positions and gives the mesh to draw them with (engine space, to be mirrored by the model matrix).</summary>
    public Mesh Upload()
    {
        Raylib.UpdateMeshBuffer(_mesh, PositionBuffer, _mesh.Vertices, _count * DiscVertices * 3 * sizeof(float), 0);
        var mesh = _mesh;
        mesh.TriangleCount = _count * Segments;
        return mesh;
    }

    private void Grow()
    {
        var kept = new float[_count * DiscVertices * 3];
        fixed (float* k = kept) Buffer.MemoryCopy(_mesh.Vertices, k, kept.Length * sizeof(float), kept.Length * sizeof(float));
        Raylib.UnloadMesh(_mesh);
        Allocate(Math.Min(_capacity * 2, MostDiscs));
        fixed (float* k = kept) Buffer.MemoryCopy(k, _mesh.Vertices, kept.Length * sizeof(float), kept.Length * sizeof(float));
    }

    private void Allocate(int capacity)
    {
        int vertices = capacity * DiscVertices;
        var mesh = new Mesh
        {
            VertexCount = vertices,
            TriangleCount = capacity * Segments,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertices * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(vertices * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(capacity * DiscIndices * sizeof(ushort))),
        };
        for (int d = 0; d < capacity; d++)
        {
            int first = d * DiscVertices;
            for (int i = 0; i < DiscVertices; i++)
            {
                mesh.Normals[(first + i) * 3 + 1] = 1f;
                mesh.Colors[(first + i) * 4 + 3] = i == 0 ? CentreAlpha : (byte)0;
            }
            // Wound for OpenGL as seen from above once the model matrix mirrors Z.
            ushort* index = mesh.Indices + d * DiscIndices;
            for (int s = 0; s < Segments; s++)
            {
                index[s * 3] = (ushort)first;
                index[s * 3 + 1] = (ushort)(first + s + 1);
                index[s * 3 + 2] = (ushort)(first + s + 2);
            }
        }
        Raylib.UploadMesh(ref mesh, true);
        _mesh = mesh;
        _capacity = capacity;
    }

    /// <summary>The disc's corners round the unit circle: the centre, then the rim, whose first corner is repeated at the end.</summary>
    private static float[] Ring(Func<float, float> f)
    {
        var values = new float[DiscVertices];
        for (int i = 1; i < DiscVertices; i++) values[i] = f((i - 1) * MathF.PI * 2f / Segments);
        return values;
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}

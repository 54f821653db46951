using Raylib_cs;
using EMesh = SchoolEscape.Engine.Rendering.Mesh;
using RMesh = Raylib_cs.Mesh;

namespace SchoolEscape.Desktop.Rendering;

/// <summary>
/// Raylib copies of engine meshes, uploaded on first draw and again when the mesh's version moves.
/// Z is mirrored and the winding reversed on the way, so fronts stay fronts in OpenGL.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    /// <summary>
    /// Counted in EndFrame calls: about ten seconds at 60 a second.
    /// </summary>
    private const int SweepInterval = 600;

    private sealed class Entry
    {
        public RMesh Mesh;
        public int Version;
        public bool Flat;
    }

    /// <summary>
    /// Keyed by identity, so two meshes with equal content get separate copies. The key also keeps
    /// the engine mesh reachable until a sweep finds it destroyed.
    /// </summary>
    private readonly Dictionary<EMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EMesh> _stale = new(256);
    private int _framesToSweep = SweepInterval;

    /// <summary>The uploaded mesh and whether it is flat-shaded, or false for an empty one.</summary>
    public bool TryGet(EMesh mesh, out RMesh uploaded, out bool flat)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Version = mesh.Version - 1 };
            _entries[mesh] = entry;
        }
        if (entry.Version != mesh.Version)
        {
            if (entry.Mesh.VaoId != 0) Raylib.UnloadMesh(entry.Mesh);
            entry.Mesh = Upload(mesh);
            entry.Version = mesh.Version;
            entry.Flat = mesh.IsFlatShaded();
        }
        uploaded = entry.Mesh;
        flat = entry.Flat;
        return uploaded.VaoId != 0;
    }

    /// <summary>Frees the copies of destroyed meshes now and then.</summary>
    public void EndFrame()
    {
        if (--_framesToSweep > 0) return;
        _framesToSweep = SweepInterval;
        foreach (var pair in _entries)
            if (pair.Key.IsDestroyed) _stale.Add(pair.Key);
        // Removal waits until the walk over the dictionary is done.
        foreach (var mesh in _stale)
        {
            if (_entries[mesh].Mesh.VaoId != 0) Raylib.UnloadMesh(_entries[mesh].Mesh);
            _entries.Remove(mesh);
        }
        _stale.Clear();
    }

    /// <summary>A Raylib copy of the mesh; a dynamic one keeps the vertex order of the source when it fits 16-bit indices.</summary>
    internal static RMesh Upload(EMesh source, bool dynamic = false)
    {
        // Each run of three indices is one triangle, and the loops below step by three, so the
        // length must be a multiple of three.
        var tris = source.triangles;
        var verts = source.vertices;
        if (tris.Length == 0 || verts.Length == 0) return default;
        // Raylib indexes with 16 bits; bigger meshes go up one vertex per corner.
        bool indexed = verts.Length <= ushort.MaxValue;
        // 70,000 vertices with 300,000 indices go up as 300,000 vertices and no index buffer;
        // 65,535 vertices still fit, as their highest index is 65,534.
        int count = indexed ? verts.Length : tris.Length;
        var mesh = new RMesh
        {
            VertexCount = count,
            TriangleCount = tris.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(count * 4)),
        };
        // The mesh struct is passed by value, but its pointers lead to the same buffers, so the
        // writes land in this mesh.
        for (int i = 0; i < count; i++) CopyVertex(source, indexed ? i : tris[i], mesh, i);
        if (indexed)
        {
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(tris.Length * sizeof(ushort)));
            // Swapping the last two corners reverses the winding: (0, 1, 2) becomes (0, 2, 1).
            for (int t = 0; t < tris.Length; t += 3)
            {
                mesh.Indices[t] = (ushort)tris[t];
                mesh.Indices[t + 1] = (ushort)tris[t + 2];
                mesh.Indices[t + 2] = (ushort)tris[t + 1];
            }
        }
        else
        {
            // Without indices the winding is reversed by exchanging the vertices themselves, with
            // all their attributes.
            for (int t = 0; t < count; t += 3) SwapVertices(mesh, t + 1, t + 2);
        }
        // Fills in the buffer ids through the ref, including the VaoId that TryGet tests.
        Raylib.UploadMesh(ref mesh, dynamic);
        return mesh;
    }

    /// <summary>Vertices go up in engine space; the model matrix does the mirroring.</summary>
    private static void CopyVertex(EMesh source, int from, RMesh mesh, int to)
    {
        var p = source.vertices[from];
        mesh.Vertices[to * 3] = p.x;
        mesh.Vertices[to * 3 + 1] = p.y;
        mesh.Vertices[to * 3 + 2] = p.z;
        var normals = source.normals;
        // Attribute arrays may be shorter than the vertex array: missing normals and texture
        // coordinates become zero, and missing colours white, which leaves the material colour
        // unchanged.
        var n = from < normals.Length ? normals[from] : default;
        mesh.Normals[to * 3] = n.x;
        mesh.Normals[to * 3 + 1] = n.y;
        mesh.Normals[to * 3 + 2] = n.z;
        var uv = source.uv;
        var t = from < uv.Length ? uv[from] : default;
        mesh.TexCoords[to * 2] = t.x;
        mesh.TexCoords[to * 2 + 1] = t.y;
        var colors = source.colors;
        var c = from < colors.Length ? colors[from] : SchoolEscape.Engine.Mathematics.Color.white;
        mesh.Colors[to * 4] = ToByte(c.r);
        mesh.Colors[to * 4 + 1] = ToByte(c.g);
        mesh.Colors[to * 4 + 2] = ToByte(c.b);
        mesh.Colors[to * 4 + 3] = ToByte(c.a);
    }

    private static void SwapVertices(RMesh mesh, int a, int b)
    {
        for (int k = 0; k < 3; k++)
        {
            (mesh.Vertices[a * 3 + k], mesh.Vertices[b * 3 + k]) = (mesh.Vertices[b * 3 + k], mesh.Vertices[a * 3 + k]);
            (mesh.Normals[a * 3 + k], mesh.Normals[b * 3 + k]) = (mesh.Normals[b * 3 + k], mesh.Normals[a * 3 + k]);
        }
        for (int k = 0; k < 2; k++) (mesh.TexCoords[a * 2 + k], mesh.TexCoords[b * 2 + k]) = (mesh.TexCoords[b * 2 + k], mesh.TexCoords[a * 2 + k]);
        for (int k = 0; k < 4; k++) (mesh.Colors[a * 4 + k], mesh.Colors[b * 4 + k]) = (mesh.Colors[b * 4 + k], mesh.Colors[a * 4 + k]);
    }

    /// <summary>
    /// Clamped after rounding, so 1.2 gives 255 and -0.1 gives 0 instead of wrapping round in the
    /// byte cast.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            if (entry.Mesh.VaoId != 0) Raylib.UnloadMesh(entry.Mesh);
        _entries.Clear();
    }
}

using Raylib_cs;
using SchoolEscape.Engine.Rendering;
using EVector3 = SchoolEscape.Engine.Mathematics.Vector3;
using RMesh = Raylib_cs.Mesh;

namespace SchoolEscape.Desktop.Rendering;

/// <summary>
/// One GPU copy per skinned renderer, posed on the CPU once per frame it is drawn and streamed into the same
/// vertex and normal buffers, so an animating body costs no allocation.
/// </summary>
internal sealed unsafe class SkinnedMeshCache : IDisposable
{
    private const int SweepInterval = 600;
    /// <summary>
    /// Raylib numbers a mesh's vertex buffers: 0 holds positions and 2 holds normals.
    /// </summary>
    private const int PositionBuffer = 0;
    private const int NormalBuffer = 2;

    private sealed class Entry
    {
        public RMesh Mesh;
        public int Version;
        public int Frame = -1;
        public int VertexCount = -1;
    }

    private readonly Dictionary<SkinnedMeshRenderer, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<SkinnedMeshRenderer> _stale = new(64);
    // Posed positions pass through here on their way into a mesh's own buffers: one pair serves every body.
    private EVector3[] _vertices = Array.Empty<EVector3>();
    private EVector3[] _normals = Array.Empty<EVector3>();
    private int _frame;
    private int _framesToSweep = SweepInterval;

    /// <summary>Skinned, and small enough for the indexed upload that keeps vertex order.</summary>
    public static bool CanPose(SkinnedMeshRenderer r) => r.IsSkinned && r.sharedMesh.vertexCount <= ushort.MaxValue;

    public bool TryGet(SkinnedMeshRenderer r, out RMesh uploaded)
    {
        var mesh = r.sharedMesh;
        if (!_entries.TryGetValue(r, out var entry))
        {
            entry = new Entry { Version = mesh.Version - 1 };
            _entries[r] = entry;
        }
        if (entry.Version != mesh.Version || entry.VertexCount != mesh.vertexCount)
        {
            if (entry.Mesh.VaoId != 0) Raylib.UnloadMesh(entry.Mesh);
            entry.Mesh = GpuMeshCache.Upload(mesh, dynamic: true);
            entry.Version = mesh.Version;
            entry.VertexCount = mesh.vertexCount;
            if (_vertices.Length < mesh.vertexCount)
            {
                _vertices = new EVector3[mesh.vertexCount];
                _normals = new EVector3[mesh.vertexCount];
            }
            entry.Frame = -1;
        }
        uploaded = entry.Mesh;
        if (uploaded.VaoId == 0) return false;
        if (entry.Frame != _frame)
        {
            entry.Frame = _frame;
            Pose(r, entry);
        }
        return true;
    }

    private void Pose(SkinnedMeshRenderer r, Entry entry)
    {
        if (!r.BakePose(_vertices, _normals)) return;
        var m = entry.Mesh;
        int count = m.VertexCount;
        for (int i = 0; i < count; i++)
        {
            var p = _vertices[i];
            m.Vertices[i * 3] = p.x;
            m.Vertices[i * 3 + 1] = p.y;
            m.Vertices[i * 3 + 2] = p.z;
            var n = _normals[i];
            m.Normals[i * 3] = n.x;
            m.Normals[i * 3 + 1] = n.y;
            m.Normals[i * 3 + 2] = n.z;
        }
        int bytes = count * 3 * sizeof(float);
        Raylib.UpdateMeshBuffer(m, PositionBuffer, m.Vertices, bytes, 0);
        Raylib.UpdateMeshBuffer(m, NormalBuffer, m.Normals, bytes, 0);
    }

    /// <summary>Moves to the next frame and now and then frees the copies of destroyed renderers.</summary>
    public void EndFrame()
    {
        _frame++;
        if (--_framesToSweep > 0) return;
        _framesToSweep = SweepInterval;
        foreach (var pair in _entries)
            if (pair.Key.IsDestroyed) _stale.Add(pair.Key);
        // Removal waits for a second loop so that the dictionary is not changed while it is being
        // enumerated.
        foreach (var r in _stale)
        {
            if (_entries[r].Mesh.VaoId != 0) Raylib.UnloadMesh(_entries[r].Mesh);
            _entries.Remove(r);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            if (entry.Mesh.VaoId != 0) Raylib.UnloadMesh(entry.Mesh);
        _entries.Clear();
    }
}

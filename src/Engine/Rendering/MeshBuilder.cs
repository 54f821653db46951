using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Rendering;

/// <summary>Collects vertices and triangles, orienting each face so its front looks along the given normal.</summary>
internal sealed class MeshBuilder
{
    private const float DegenerateArea = 1e-12f;

    public readonly List<Vector3> Vertices = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Uv = new();
    public readonly List<int> Triangles = new();

    public int AddVertex(Vector3 p, Vector3 n, Vector2 uv)
    {
        Vertices.Add(p);
        Normals.Add(n);
        Uv.Add(uv);
        return Vertices.Count - 1;
    }

    /// <summary>Adds the triangle unless it has no area, wound so its face normal agrees with the vertex normals.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
        if (face.sqrMagnitude < DegenerateArea) return;
        var expected = Normals[a] + Normals[b] + Normals[c];
        if (Vector3.Dot(face, expected) < 0f) (b, c) = (c, b);
        Triangles.Add(a);
        Triangles.Add(b);
        Triangles.Add(c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name) { vertices = Vertices.ToArray() };
        mesh.normals = Normals.ToArray();
        mesh.uv = Uv.ToArray();
        mesh.triangles = Triangles.ToArray();
        return mesh;
    }
}

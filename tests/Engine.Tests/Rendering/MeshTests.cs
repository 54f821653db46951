/*
 * Checks the mesh data that rendering relies on: normals from the winding order, detection of flat
 * shading, validation of triangle indices and the change counter. The tests build on one small
 * triangle, with ready-made primitives and a folded pair of faces added for the shading check.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using Xunit;

namespace SchoolEscape.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Vertices are assigned before triangles because the triangles setter checks indices against
    /// the vertices already present.
    /// </summary>
    private static Mesh Triangle() => new()
    {
        vertices = new[] { Vector3.zero, new Vector3(0f, 1f, 0f), new Vector3(1f, 0f, 0f) },
        triangles = new[] { 0, 1, 2 },
    };

    [Fact]
    public void RecalculateNormals_ClockwiseTriangle_FacesTheViewerInFront()
    {
        var mesh = Triangle();
        mesh.RecalculateNormals();
        // Clockwise as seen from -Z, so its front looks back along -Z.
        Assert.All(mesh.normals, n => Assert.Equal(Vector3.back, n));
    }

    public static TheoryData<string, Mesh, bool> ShadedMeshes()
    {
        // Left without normals on purpose: a mesh that has none must not count as flat.
        var bare = Triangle();
        // Two faces folded along a shared edge, whose corners average the faces' normals.
        var folded = new Mesh
        {
            vertices = new[] { Vector3.zero, new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f), new Vector3(1f, 1f, 1f) },
            triangles = new[] { 0, 2, 1, 1, 2, 3 },
        };
        // Corner 0 keeps its own face's normal while the shared corners 1 and 2 get an average, so
        // one triangle ends up with differing normals.
        folded.RecalculateNormals();
        return new()
        {
            { "box", Primitives.Box(1f), true },
            { "plane", Primitives.Plane(4f, 4f, 2), true },
            { "folded faces sharing smoothed corners", folded, false },
            { "sphere", Primitives.Sphere(), false },
            { "triangle without normals", bare, false },
        };
    }

    [Theory]
    [MemberData(nameof(ShadedMeshes))]
    public void IsFlatShaded_EachTriangleOneNormal_OnlyThen(string name, Mesh mesh, bool flat) => Assert.True(mesh.IsFlatShaded() == flat, name);

    [Fact]
    public void Triangles_IndexOutsideVertices_IsRefusedAndKeepsOldTriangles()
    {
        var mesh = Triangle();
        // Three vertices allow indices 0 to 2, so 3 is the first bad one, and the message must
        // name it.
        var ex = Assert.Throws<ArgumentException>(() => mesh.triangles = new[] { 0, 1, 3 });
        Assert.Contains("3", ex.Message);
        // Two indices make no whole triangle.
        Assert.Throws<ArgumentException>(() => mesh.triangles = new[] { 0, 1 });
        // Both refusals must happen before anything is stored.
        Assert.Equal(new[] { 0, 1, 2 }, mesh.triangles);
    }

    [Fact]
    public void Version_EveryChange_MovesOn()
    {
        var mesh = Triangle();
        int v0 = mesh.Version;
        mesh.RecalculateNormals();
        int v1 = mesh.Version;
        mesh.SetColor(Color.red);
        int v2 = mesh.Version;
        mesh.MarkModified();
        // The counter must rise strictly, even for MarkModified, which here follows no change to
        // the data.
        Assert.True(v0 < v1 && v1 < v2 && v2 < mesh.Version);
        Assert.Equal(new Vector3(1f, 1f, 0f), mesh.bounds.size);
    }
}

/*
 * Exercises Mesh through one clockwise triangle: the normals it computes, the index arrays it
 * refuses, and a Version number that has to grow with each kind of change.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using Xunit;

namespace SchoolEscape.Engine.Tests.Rendering;

public class MeshTests
{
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

    [Fact]
    public void Triangles_IndexOutsideVertices_IsRefusedAndKeepsOldTriangles()
    {
        var mesh = Triangle();
        var ex = Assert.Throws<ArgumentException>(() => mesh.triangles = new[] { 0, 1, 3 });
        Assert.Contains("3", ex.Message);
        // Two indices do not make a whole triangle. As with index 3, where three vertices allow
        // only 0 to 2, the throw has to come before the stored array is replaced.
        Assert.Throws<ArgumentException>(() => mesh.triangles = new[] { 0, 1 });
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
        // Only the order is checked, so a change may raise Version by more than one.
        Assert.True(v0 < v1 && v1 < v2 && v2 < mesh.Version);
        Assert.Equal(new Vector3(1f, 1f, 0f), mesh.bounds.size);
    }
}

/*
 * Checks the generated primitive meshes for array consistency, winding, normals and size. The
 * theories receive a kind name from AllKinds or Solids, and Make turns it into a mesh with default
 * arguments. The plane is left out of Solids because it has no inside for normals to point away
 * from, and gets its own test with explicit dimensions.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using Xunit;

namespace SchoolEscape.Engine.Tests.Rendering;

public class PrimitivesTests
{
    /// <summary>
    /// Pairs a kind with its expected default bounds; capsule and cylinder stand 2 units tall, the
    /// others 1.
    /// </summary>
    public static TheoryData<string, Vector3> Solids => new()
    {
        { "box", new Vector3(1f, 1f, 1f) },
        { "sphere", new Vector3(1f, 1f, 1f) },
        { "capsule", new Vector3(1f, 2f, 1f) },
        { "cylinder", new Vector3(1f, 2f, 1f) },
        { "cone", new Vector3(1f, 1f, 1f) },
    };

    public static TheoryData<string> AllKinds => new() { "box", "sphere", "capsule", "cylinder", "cone", "plane" };

    /// <summary>
    /// An unlisted name falls through to the plane, so a new kind needs its own arm here as well as
    /// an entry in the data above.
    /// </summary>
    private static Mesh Make(string kind) => kind switch
    {
        "box" => Primitives.Box(),
        "sphere" => Primitives.Sphere(),
        "capsule" => Primitives.Capsule(),
        "cylinder" => Primitives.Cylinder(),
        "cone" => Primitives.Cone(),
        _ => Primitives.Plane(),
    };

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Primitive_Arrays_AgreeInLengthAndIndexRange(string kind)
    {
        var mesh = Make(kind);
        Assert.True(mesh.triangles.Length > 0);
        Assert.Equal(0, mesh.triangles.Length % 3);
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.Equal(mesh.vertexCount, mesh.uv.Length);
        Assert.All(mesh.triangles, i => Assert.InRange(i, 0, mesh.vertexCount - 1));
        Assert.All(mesh.normals, n => Assert.Equal(1f, n.magnitude, 3));
    }

    /// <summary>A face wound against its normals would be culled from the outside and lit from the inside.</summary>
    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Primitive_FaceWinding_AgreesWithVertexNormals(string kind)
    {
        var mesh = Make(kind);
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product follows the winding order and its length is twice the triangle's
            // area, so a zero length exposes a collapsed triangle.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(face.sqrMagnitude > 0f, kind + ": triangle " + i / 3 + " has no area");
            // The three vertex normals are summed because on curved surfaces no single one matches
            // the flat face; only the side they share matters.
            Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0f, kind + ": triangle " + i / 3 + " faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solid_Normals_PointAwayFromCentre_AndBoundsHaveUnitSize(string kind, Vector3 size)
    {
        var mesh = Make(kind);
        for (int i = 0; i < mesh.vertexCount; i++)
        {
            var p = mesh.vertices[i];
            // A vertex at the centre, such as the middle of a flat base could be, has no outward
            // direction to compare with.
            if (p.sqrMagnitude < 1e-6f) continue;
            Assert.True(Vector3.Dot(mesh.normals[i], p) > 0f, kind + ": vertex " + i + " normal points inwards");
        }
        Assert.Equal(size.x, mesh.bounds.size.x, 3);
        Assert.Equal(size.y, mesh.bounds.size.y, 3);
        Assert.Equal(Vector3.zero, mesh.bounds.center);
    }

    [Fact]
    public void Plane_FacesUp_AcrossItsWholeArea()
    {
        var mesh = Primitives.Plane(4f, 2f, 2);
        Assert.All(mesh.normals, n => Assert.Equal(Vector3.up, n));
        // 2 x 2 cells, two triangles per cell and three indices per triangle: 24.
        Assert.Equal(2 * 2 * 2 * 3, mesh.triangles.Length);
        Assert.Equal(new Vector3(4f, 0f, 2f), mesh.bounds.size);
    }
}

/*
 * Builds a hard-edged box and a flat grid through MeshBuilder. Each shape adds its vertices first
 * and then joins them by the returned or computed indices, since the builder reads positions and
 * normals when a quad is added. It also picks the winding from those normals, so corners here need
 * only follow the quad's edge in either direction.
 */
using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Rendering;

/// <summary>Ready-made meshes, centred on the origin unless stated; sizes default to the usual unit shapes.</summary>
public static partial class Primitives
{
    /// <summary>A box with hard edges: four vertices per face.</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Face(b, new Vector3(h.x, 0, 0), new Vector3(0, 0, h.z), new Vector3(0, h.y, 0), Vector3.right);
        Face(b, new Vector3(-h.x, 0, 0), new Vector3(0, 0, h.z), new Vector3(0, h.y, 0), Vector3.left);
        Face(b, new Vector3(0, h.y, 0), new Vector3(h.x, 0, 0), new Vector3(0, 0, h.z), Vector3.up);
        Face(b, new Vector3(0, -h.y, 0), new Vector3(h.x, 0, 0), new Vector3(0, 0, h.z), Vector3.down);
        Face(b, new Vector3(0, 0, h.z), new Vector3(h.x, 0, 0), new Vector3(0, h.y, 0), Vector3.forward);
        Face(b, new Vector3(0, 0, -h.z), new Vector3(h.x, 0, 0), new Vector3(0, h.y, 0), Vector3.back);
        return b.ToMesh("Box");
    }

    public static Mesh Box(float size = 1f) => Box(new Vector3(size, size, size));

    /// <summary>A flat rectangle in the XZ plane facing up, split into a grid of cells.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int cells = 10)
    {
        // At least one cell, as the count divides below.
        cells = Math.Max(1, cells);
        var b = new MeshBuilder();
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                float u = (float)x / cells, v = (float)z / cells;
                b.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.up, new Vector2(u, v));
            }
        int row = cells + 1;
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                // Rows hold cells + 1 vertices: with 10 cells, x = 2 and z = 1 give 13, joined to
                // 24, 25 and 14.
                int i = z * row + x;
                b.AddQuad(i, i + row, i + row + 1, i + 1);
            }
        return b.ToMesh("Plane");
    }

    /// <summary>
    /// Here u and v are half-edges from the centre. Box passes the same pair for opposite sides, so
    /// one of the two gets flipped by the builder.
    /// </summary>
    private static void Face(MeshBuilder b, Vector3 centre, Vector3 u, Vector3 v, Vector3 normal)
    {
        int a = b.AddVertex(centre - u - v, normal, new Vector2(0, 0));
        int c = b.AddVertex(centre + u - v, normal, new Vector2(1, 0));
        int d = b.AddVertex(centre + u + v, normal, new Vector2(1, 1));
        int e = b.AddVertex(centre - u + v, normal, new Vector2(0, 1));
        b.AddQuad(a, c, d, e);
    }
}

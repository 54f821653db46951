/*
 * Builds one triangle fan on the CPU, uploads it once and keeps it until Dispose. The disc has
 * radius 1, so the model matrix that draws it sets the shadow's size. Its darkness lies only in
 * the vertex alpha, and the OpenGL context must exist before construction.
 */
using Raylib_cs;

namespace SchoolEscape.Desktop.Rendering;

/// <summary>A unit disc facing up, dark in the middle and fading out to its rim, drawn under shadow casters.</summary>
internal sealed unsafe class BlobShadow : IDisposable
{
    private const int Segments = 24;
    private const byte CentreAlpha = 110;

    public BlobShadow()
    {
        // One centre and 25 rim vertices; the last repeats the first at a full turn, so the final
        // triangle (0, 24, 25) closes the disc.
        int count = Segments + 2;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = Segments,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(count * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(Segments * 3 * sizeof(ushort))),
        };
        // Only non-zero parts are written: Raylib's MemAlloc returns zeroed memory, which leaves
        // the colour black.
        for (int i = 0; i < count; i++)
        {
            float angle = i == 0 ? 0f : (i - 1) * MathF.PI * 2f / Segments;
            float radius = i == 0 ? 0f : 1f;
            mesh.Vertices[i * 3] = radius * MathF.Cos(angle);
            mesh.Vertices[i * 3 + 1] = 0f;
            mesh.Vertices[i * 3 + 2] = radius * MathF.Sin(angle);
            mesh.Normals[i * 3 + 1] = 1f;
            mesh.Colors[i * 4 + 3] = i == 0 ? CentreAlpha : (byte)0;
        }
        // Wound for OpenGL as seen from above once the model matrix mirrors Z.
        for (int s = 0; s < Segments; s++)
        {
            mesh.Indices[s * 3] = 0;
            mesh.Indices[s * 3 + 1] = (ushort)(s + 1);
            mesh.Indices[s * 3 + 2] = (ushort)(s + 2);
        }
        Raylib.UploadMesh(ref mesh, false);
        Mesh = mesh;
    }

    public Mesh Mesh { get; }

    public void Dispose() => Raylib.UnloadMesh(Mesh);
}

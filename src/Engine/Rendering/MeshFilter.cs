using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Rendering;

/// <summary>Holds the mesh a MeshRenderer on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh sharedMesh;

    public Mesh mesh { get => sharedMesh; set => sharedMesh = value; }
}

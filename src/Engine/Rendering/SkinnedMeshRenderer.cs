namespace SchoolEscape.Engine.Rendering;

/// <summary>A character's body renderer; it holds its mesh itself and draws it in the bind pose.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public Mesh sharedMesh;

    public override Mesh DrawnMesh => sharedMesh ?? base.DrawnMesh;
}

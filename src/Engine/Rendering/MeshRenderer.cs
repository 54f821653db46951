namespace SchoolEscape.Engine.Rendering;

/// <summary>Draws the mesh of the MeshFilter on the same object.</summary>
public class MeshRenderer : Renderer
{
    [NonSerialized] private MeshFilter _filter;

    public override Mesh DrawnMesh
    {
        get
        {
            if (_filter is null || _filter.IsDestroyed) _filter = GetComponent<MeshFilter>();
            return _filter?.sharedMesh;
        }
    }
}

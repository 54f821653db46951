namespace SchoolEscape.Desktop;

/// <summary>What the window drew in its last frame, for the run report.</summary>
internal sealed class RenderReport
{
    public int cameras;
    public int meshes;
}

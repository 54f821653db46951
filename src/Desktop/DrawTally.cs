namespace SchoolEscape.Desktop;

/// <summary>The 3D view's draw calls and triangles summed over a run, for its per-frame means in the report.</summary>
internal sealed class DrawTally
{
    private long _calls;
    private long _triangles;
    private int _frames;

    public void Add(int calls, int triangles)
    {
        _calls += calls;
        _triangles += triangles;
        _frames++;
    }

    public double MeanCalls => _frames == 0 ? 0 : Math.Round((double)_calls / _frames, 1);

    public double MeanTriangles => _frames == 0 ? 0 : Math.Round((double)_triangles / _frames, 1);
}

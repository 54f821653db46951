using System.Diagnostics;

namespace SchoolEscape.Game.core;

/// <summary>
/// Measures a run frame by frame: cost of each frame and bytes allocated inside it. Allocation is judged
/// over the second half of the run, once start-up and first-time caches are behind.
/// </summary>
public sealed class RunMeter
{
    private readonly long _started = Stopwatch.GetTimestamp();
    private readonly int _collectionsBefore = GC.CollectionCount(0);
    private long[] _frameAlloc;
    private long _frameStart;
    private long _lastFrameEnd;
    private long _allocStart;
    private double _totalMs;

    public RunMeter(int expectedFrames = 0)
    {
        _frameAlloc = new long[Math.Max(1024, expectedFrames)];
        _lastFrameEnd = _started;
    }

    public int Frames { get; private set; }
    public double MaxFrameMs { get; private set; }
    public double MeanFrameMs => Frames == 0 ? 0 : _totalMs / Frames;
    /// <summary>From the start to the end of the last frame: what follows the run (writing its report) is not part of it.</summary>
    public double WallSeconds => Stopwatch.GetElapsedTime(_started, _lastFrameEnd).TotalSeconds;
    /// <summary>Garbage collections (of any generation) from the start to the end of the last frame.</summary>
    public int Collections { get; private set; }

    public void BeginFrame()
    {
        if (Frames == _frameAlloc.Length) Array.Resize(ref _frameAlloc, _frameAlloc.Length * 2);
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        _frameStart = Stopwatch.GetTimestamp();
    }

    public void EndFrame()
    {
        _lastFrameEnd = Stopwatch.GetTimestamp();
        double ms = Stopwatch.GetElapsedTime(_frameStart, _lastFrameEnd).TotalMilliseconds;
        _frameAlloc[Frames] = GC.GetAllocatedBytesForCurrentThread() - _allocStart;
        Collections = GC.CollectionCount(0) - _collectionsBefore;
        Frames++;
        _totalMs += ms;
        if (ms > MaxFrameMs) MaxFrameMs = ms;
    }

    /// <summary>Mean bytes allocated per frame over the second half of the frames.</summary>
    public double AllocBytesPerFrame
    {
        get
        {
            int from = Frames / 2;
            if (Frames - from == 0) return 0;
            long sum = 0;
            for (int i = from; i < Frames; i++) sum += _frameAlloc[i];
            return (double)sum / (Frames - from);
        }
    }
}

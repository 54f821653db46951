using System.Diagnostics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.core;

/// <summary>
/// Measures a run frame by frame: cost of each frame and bytes allocated inside it. Allocation is judged
/// over the second half of the run, once start-up and first-time caches are behind. Play is what follows the
/// last loading frame (the first frame, or one in which a scene was built); its frame times and collections are
/// reported apart, since a load is allowed to take long.
/// </summary>
public sealed class RunMeter
{
    private readonly long _started = Stopwatch.GetTimestamp();
    private readonly int _collectionsBefore = GC.CollectionCount(0);
    private readonly SceneSystem _scenes;
    private long[] _frameAlloc;
    private double[] _frameMs;
    private long _frameStart;
    private long _lastFrameEnd;
    private long _allocStart;
    private double _totalMs;
    private int _loads;
    private int _playFrom = 1;
    private int _collectionsAtPlay;

    /// <param name="scenes">Whose loads mark loading frames; without it only the first frame is one.</param>
    public RunMeter(int expectedFrames = 0, SceneSystem scenes = null)
    {
        int capacity = Math.Max(1024, expectedFrames);
        _frameAlloc = new long[capacity];
        _frameMs = new double[capacity];
        _lastFrameEnd = _started;
        _scenes = scenes;
        _loads = scenes?.LoadCount ?? 0;
    }

    public int Frames { get; private set; }

    /// <summary>Managed bytes the meter's own frame-by-frame record holds: it grows with the run, the game does not.</summary>
    public long RecordBytes => (long)_frameAlloc.Length * (sizeof(long) + sizeof(double));
    public double MaxFrameMs { get; private set; }
    public double MeanFrameMs => Frames == 0 ? 0 : _totalMs / Frames;
    /// <summary>From the start to the end of the last frame: what follows the run (writing its report) is not part of it.</summary>
    public double WallSeconds => Stopwatch.GetElapsedTime(_started, _lastFrameEnd).TotalSeconds;
    /// <summary>Garbage collections (of any generation) from the start to the end of the last frame.</summary>
    public int Collections { get; private set; }
    /// <summary>From the process's start to the end of its first frame.</summary>
    public double StartupMs { get; private set; }
    /// <summary>Collections after the last loading frame.</summary>
    public int CollectionsDuringPlay => Collections - _collectionsAtPlay;
    /// <summary>How long the last loading frame took.</summary>
    public double LoadFrameMs => Frames == 0 ? 0 : _frameMs[_playFrom - 1];

    /// <summary>Frames after the last loading frame.</summary>
    public int PlayFrames => Math.Max(0, Frames - _playFrom);

    public void BeginFrame()
    {
        if (Frames == _frameAlloc.Length)
        {
            Array.Resize(ref _frameAlloc, _frameAlloc.Length * 2);
            Array.Resize(ref _frameMs, _frameAlloc.Length);
        }
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        _frameStart = Stopwatch.GetTimestamp();
    }

    public void EndFrame()
    {
        _lastFrameEnd = Stopwatch.GetTimestamp();
        double ms = Stopwatch.GetElapsedTime(_frameStart, _lastFrameEnd).TotalMilliseconds;
        _frameAlloc[Frames] = GC.GetAllocatedBytesForCurrentThread() - _allocStart;
        _frameMs[Frames] = ms;
        Collections = GC.CollectionCount(0) - _collectionsBefore;
        if (Frames == 0) StartupMs = SinceProcessStart();
        if (Frames == 0 || (_scenes != null && _scenes.LoadCount != _loads))
        {
            _loads = _scenes?.LoadCount ?? 0;
            _playFrom = Frames + 1;
            _collectionsAtPlay = Collections;
        }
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

    /// <summary>The frame time that 99% of the frames after the last loading frame stay within.</summary>
    public double PlayFrameP99Ms => PlayPercentile(0.99);

    public double PlayMedianFrameMs => PlayPercentile(0.5);

    public double PlayMaxFrameMs
    {
        get
        {
            double max = 0;
            for (int i = _playFrom; i < Frames; i++) max = Math.Max(max, _frameMs[i]);
            return max;
        }
    }

    private double PlayPercentile(double share)
    {
        int n = PlayFrames;
        if (n == 0) return 0;
        var sorted = _frameMs.AsSpan(_playFrom, n).ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(n - 1, (int)Math.Ceiling(share * n) - 1)];
    }

    private static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}

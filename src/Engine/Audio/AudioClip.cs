using SchoolEscape.Engine.Assets;

namespace SchoolEscape.Engine.Audio;

/// <summary>A mono sound: samples in -1..1 at a sample rate. Clips are shared and never change after creation.</summary>
public sealed class AudioClip : Asset
{
    private readonly int _samples;
    private float[] _data;
    private readonly Lazy<float[]> _pending;

    /// <summary>A clip of mono samples in -1..1 at a sample rate; an empty clip is refused.</summary>
    public AudioClip(string name, float[] samples, int frequency)
    {
        if (samples == null || samples.Length == 0) throw new ArgumentException("Clip '" + name + "' has no samples.");
        if (frequency <= 0) throw new ArgumentException("Clip '" + name + "' needs a positive sample rate.");
        this.name = name;
        _data = samples;
        _samples = samples.Length;
        this.frequency = frequency;
    }

    /// <summary>
    /// A clip of a known length whose samples <paramref name="sampleSource"/> makes the first time they are read,
    /// from whichever thread reads first; a clip nobody hears is never made.
    /// </summary>
    public AudioClip(string name, int samples, int frequency, Func<float[]> sampleSource)
    {
        if (samples <= 0) throw new ArgumentException("Clip '" + name + "' has no samples.");
        if (frequency <= 0) throw new ArgumentException("Clip '" + name + "' needs a positive sample rate.");
        ArgumentNullException.ThrowIfNull(sampleSource);
        this.name = name;
        _samples = samples;
        _pending = new Lazy<float[]>(sampleSource);
        this.frequency = frequency;
    }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }
    /// <summary>Always 1: clips are mono.</summary>
    public int channels => 1;
    /// <summary>Number of samples.</summary>
    public int samples => _samples;
    /// <summary>Duration in seconds.</summary>
    public float length => (float)_samples / frequency;

    /// <summary>The samples, for backends.</summary>
    public ReadOnlySpan<float> Data => _data ?? MakeData();

    /// <summary>Copies samples from an offset into the buffer, as many as fit.</summary>
    public void GetData(float[] buffer, int offsetSamples) =>
        Array.Copy(_data ?? MakeData(), offsetSamples, buffer, 0, Math.Min(buffer.Length, _samples - offsetSamples));

    private float[] MakeData()
    {
        var made = _pending.Value;
        if (made == null || made.Length != _samples)
            throw new InvalidOperationException("Clip '" + name + "': the sample source made " + (made?.Length ?? 0) +
                " samples, not the " + _samples + " the clip was made with.");
        _data = made;
        return made;
    }
}

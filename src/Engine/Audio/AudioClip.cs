using SchoolEscape.Engine.Assets;

namespace SchoolEscape.Engine.Audio;

/// <summary>A mono sound: samples in -1..1 at a sample rate. Clips are shared and never change after creation.</summary>
public sealed class AudioClip : Asset
{
    private readonly float[] _data;

    /// <summary>A clip of mono samples in -1..1 at a sample rate; an empty clip is refused.</summary>
    public AudioClip(string name, float[] samples, int frequency)
    {
        if (samples == null || samples.Length == 0) throw new ArgumentException("Clip '" + name + "' has no samples.");
        if (frequency <= 0) throw new ArgumentException("Clip '" + name + "' needs a positive sample rate.");
        this.name = name;
        _data = samples;
        this.frequency = frequency;
    }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }
    /// <summary>Always 1: clips are mono.</summary>
    public int channels => 1;
    /// <summary>Number of samples.</summary>
    public int samples => _data.Length;
    /// <summary>Duration in seconds.</summary>
    public float length => (float)_data.Length / frequency;

    /// <summary>The samples, for backends.</summary>
    public ReadOnlySpan<float> Data => _data;

    /// <summary>Copies samples from an offset into the buffer, as many as fit.</summary>
    public void GetData(float[] buffer, int offsetSamples) =>
        Array.Copy(_data, offsetSamples, buffer, 0, Math.Min(buffer.Length, _data.Length - offsetSamples));
}

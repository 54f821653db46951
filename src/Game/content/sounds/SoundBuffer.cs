namespace SchoolEscape.Game.content.sounds;

/// <summary>
/// A mono mix buffer at the library's rate. A looping buffer is circular: a sound that runs past the end
/// continues at the start, so the loop joins as smoothly as any two neighbouring samples.
/// </summary>
internal sealed class SoundBuffer
{
    public const int Rate = 22050;
    private const double EdgeFadeSeconds = 0.003;

    public SoundBuffer(double seconds, bool loop)
    {
        Data = new float[(int)Math.Round(seconds * Rate)];
        Loop = loop;
    }

    public float[] Data { get; }
    public bool Loop { get; }
    public int Length => Data.Length;

    public static int Index(double seconds) => (int)Math.Round(seconds * Rate);

    public void Add(int index, double value)
    {
        if ((uint)index >= (uint)Data.Length)
        {
            if (!Loop) return;
            index %= Data.Length;
            if (index < 0) index += Data.Length;
        }
        Data[index] += (float)value;
    }

    /// <summary>Scales the mix to the peak, fades the edges of a one-shot, and returns the samples.</summary>
    public float[] Finish(float peak)
    {
        float max = 0f;
        foreach (var s in Data) max = Math.Max(max, Math.Abs(s));
        float gain = max > 0f ? peak / max : 0f;
        for (int i = 0; i < Data.Length; i++) Data[i] *= gain;
        if (!Loop)
        {
            int fade = Math.Min(Index(EdgeFadeSeconds), Data.Length / 2);
            for (int i = 0; i < fade; i++)
            {
                float k = (float)i / fade;
                Data[i] *= k;
                Data[Data.Length - 1 - i] *= k;
            }
        }
        return Data;
    }
}

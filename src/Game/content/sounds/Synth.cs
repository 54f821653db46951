using System.Runtime.CompilerServices;

namespace SchoolEscape.Game.content.sounds;

/// <summary>
/// The library's instruments: tones with pitch glides, filtered noise and two-operator FM, mixed into a buffer.
/// The note loops run once per clip, so they are compiled optimised at once rather than warmed up.
/// </summary>
internal static class Synth
{
    private const double TwoPi = 2 * Math.PI;
    private const int Rate = SoundBuffer.Rate;

    public static double Midi(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>A tone gliding exponentially from f0 to f1, with optional vibrato, through an optional low-pass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tone(SoundBuffer buffer, double start, double duration, double f0, double f1, Waveform shape,
        double amp, Envelope env, double vibratoDepth = 0, double vibratoRate = 0, double lowPass = 0)
    {
        int first = SoundBuffer.Index(start), n = SoundBuffer.Index(duration);
        double step = Math.Pow(f1 / f0, 1.0 / Math.Max(n, 1)), increment = TwoPi * f0 / Rate, phase = 0;
        var filter = lowPass > 0 ? Biquad.LowPass(lowPass) : default;
        var envelope = env.Start(n);
        // The vibrato's sine turns as a rotating unit vector, cheaper than a sine per sample.
        double vs = 0, vc = 1, rs = Math.Sin(TwoPi * vibratoRate / Rate), rc = Math.Cos(TwoPi * vibratoRate / Rate);
        for (int i = 0; i < n; i++)
        {
            phase += increment * (1 + vibratoDepth * vs);
            if (phase > TwoPi) phase -= TwoPi;
            increment *= step;
            double ns = vs * rc + vc * rs;
            vc = vc * rc - vs * rs;
            vs = ns;
            double v = Shape(shape, phase);
            if (lowPass > 0) v = filter.Process(v);
            buffer.Add(first + i, v * amp * envelope.Next());
        }
    }

    /// <summary>White noise through a filter whose centre can sweep exponentially from f0 to f1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(SoundBuffer buffer, double start, double duration, double amp, Envelope env,
        int filterKind, double f0, double f1, double q, uint seed)
    {
        int first = SoundBuffer.Index(start), n = SoundBuffer.Index(duration);
        uint state = seed * 2654435761u + 1;
        double step = Math.Pow(f1 / f0, 1.0 / Math.Max(n, 1)), f = f0;
        var filter = MakeFilter(filterKind, f, q);
        var envelope = env.Start(n);
        for (int i = 0; i < n; i++)
        {
            if ((i & 63) == 0 && f1 != f0) filter = Retune(filter, filterKind, f, q);
            f *= step;
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            double white = state * (2.0 / uint.MaxValue) - 1;
            buffer.Add(first + i, filter.Process(white) * amp * envelope.Next());
        }
    }

    /// <summary>Two-operator FM: a carrier modulated at ratio × carrier, the index falling over the decay (bells, plucks).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fm(SoundBuffer buffer, double start, double duration, double carrier, double ratio, double index,
        double indexDecay, double amp, Envelope env)
    {
        int first = SoundBuffer.Index(start), n = SoundBuffer.Index(duration);
        double pc = 0, pm = 0, dc = TwoPi * carrier / Rate, dm = TwoPi * carrier * ratio / Rate;
        double k = index, fall = indexDecay > 0 ? Math.Exp(-1.0 / (indexDecay * Rate)) : 1.0;
        var envelope = env.Start(n);
        for (int i = 0; i < n; i++)
        {
            pc += dc; pm += dm;
            if (pc > TwoPi) pc -= TwoPi;
            if (pm > TwoPi) pm -= TwoPi;
            buffer.Add(first + i, SineTable.Sin(pc + k * SineTable.Sin(pm)) * amp * envelope.Next());
            k *= fall;
        }
    }

    public const int LowPassFilter = 0, BandPassFilter = 1, HighPassFilter = 2;

    private static Biquad MakeFilter(int kind, double f, double q) => kind switch
    {
        LowPassFilter => Biquad.LowPass(f, q),
        BandPassFilter => Biquad.BandPass(f, q),
        _ => Biquad.HighPass(f, q),
    };

    // Keeps the filter's memory while moving its frequency, so a sweep does not click.
    private static Biquad Retune(Biquad old, int kind, double f, double q) => old.WithCoefficientsOf(MakeFilter(kind, f, q));

    private static double Shape(Waveform shape, double phase)
    {
        switch (shape)
        {
            case Waveform.Sine: return SineTable.Sin(phase);
            case Waveform.Triangle:
            {
                double p = phase / TwoPi;
                return 4 * Math.Abs(p - 0.5) - 1;
            }
            case Waveform.SoftSquare:
            {
                // A rational stand-in for tanh(3 sin), exact enough on -3..3 and far cheaper.
                double x = 3 * SineTable.Sin(phase), x2 = x * x;
                return 0.9 * x * (27 + x2) / (27 + 9 * x2);
            }
            default:
            {
                // The first five harmonics of a saw, each sine from the two before it.
                double s1 = SineTable.Sin(phase), c2 = 2 * SineTable.Sin(phase + Math.PI / 2);
                double s2 = c2 * s1, s3 = c2 * s2 - s1, s4 = c2 * s3 - s2, s5 = c2 * s4 - s3;
                return 0.55 * (s1 + s2 / 2 + s3 / 3 + s4 / 4 + s5 / 5);
            }
        }
    }
}

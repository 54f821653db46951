/*
 * Filters a sound one sample at a time, using the last two inputs and outputs as memory. Make
 * computes the coefficients and starts with empty memory; Process then has to be called once per
 * sample, in order. As a mutable struct, a copy carries its own memory from then on.
 */
namespace SchoolEscape.Game.content.sounds;

/// <summary>A second-order filter (low-pass, band-pass or high-pass) on the library's rate.</summary>
internal struct Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public static Biquad LowPass(double cutoff, double q = 0.707) => Make(0, cutoff, q);
    public static Biquad BandPass(double centre, double q = 1.0) => Make(1, centre, q);
    public static Biquad HighPass(double cutoff, double q = 0.707) => Make(2, cutoff, q);

    private static Biquad Make(int kind, double f, double q)
    {
        // The frequency is capped at 45% of the sample rate, which keeps it below the half-rate
        // limit.
        double w = 2 * Math.PI * Math.Min(f, SoundBuffer.Rate * 0.45) / SoundBuffer.Rate;
        double cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double b0, b1, b2;
        switch (kind)
        {
            case 0: b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = (1 - cos) / 2; break;
            case 1: b0 = alpha; b1 = 0; b2 = -alpha; break;
            default: b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = (1 + cos) / 2; break;
        }
        double a0 = 1 + alpha;
        // Dividing by a0 here spares Process the division.
        return new Biquad { _b0 = b0 / a0, _b1 = b1 / a0, _b2 = b2 / a0, _a1 = -2 * cos / a0, _a2 = (1 - alpha) / a0 };
    }

    /// <summary>This filter's memory with another filter's coefficients.</summary>
    public Biquad WithCoefficientsOf(Biquad other)
    {
        // The argument is a copy, so the caller's filter stays unchanged; keeping the memory lets
        // the sound continue across a coefficient change.
        other._x1 = _x1; other._x2 = _x2; other._y1 = _y1; other._y2 = _y2;
        return other;
    }

    public double Process(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return y;
    }
}

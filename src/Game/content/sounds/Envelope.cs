namespace SchoolEscape.Game.content.sounds;

/// <summary>A linear attack, an exponential decay (none when zero) and a linear release at the end of the note.</summary>
internal readonly struct Envelope
{
    private readonly double _attack;
    private readonly double _decay;
    private readonly double _release;

    public Envelope(double attack, double decay, double release = 0.005)
    {
        _attack = Math.Max(attack, 1e-4);
        _decay = decay;
        _release = Math.Max(release, 1e-4);
    }

    /// <summary>A struck sound: quick attack, exponential fall.</summary>
    public static Envelope Hit(double decay, double attack = 0.002) => new(attack, decay);

    /// <summary>A held sound: rises, stays, and fades over the release at its end.</summary>
    public static Envelope Held(double attack, double release) => new(attack, 0, release);

    /// <summary>Steps through the envelope of a note of n samples, one sample per call.</summary>
    public Cursor Start(int samples) => new(this, samples);

    public struct Cursor
    {
        private readonly double _attackSamples;
        private readonly double _perAttackSample;
        private readonly double _releaseSamples;
        private readonly double _perReleaseSample;
        private readonly double _decayFactor;
        private readonly int _length;
        private double _decayLevel;
        private int _index;

        internal Cursor(Envelope e, int samples)
        {
            _attackSamples = e._attack * SoundBuffer.Rate;
            _releaseSamples = e._release * SoundBuffer.Rate;
            _perAttackSample = 1.0 / _attackSamples;
            _perReleaseSample = 1.0 / _releaseSamples;
            _decayFactor = e._decay > 0 ? Math.Exp(-1.0 / (e._decay * SoundBuffer.Rate)) : 1.0;
            _length = samples;
            _decayLevel = 1.0;
            _index = 0;
        }

        public double Next()
        {
            int i = _index++;
            double a = 1.0;
            if (i < _attackSamples) a = i * _perAttackSample;
            else _decayLevel *= _decayFactor;
            int left = _length - i;
            double r = left < _releaseSamples ? left * _perReleaseSample : 1.0;
            return a * _decayLevel * r;
        }
    }
}

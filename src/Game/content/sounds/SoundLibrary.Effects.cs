using static SchoolEscape.Game.content.sounds.Synth;

namespace SchoolEscape.Game.content.sounds;

public static partial class SoundLibrary
{
    private const float EffectPeak = 0.9f;
    private const double GruntSeconds = 0.45, GroanSeconds = 1.1;

    // A weapon swing: a band of noise sweeping up and back down, over a low push.
    private static void Attack(SoundBuffer b)
    {
        Noise(b, 0, 0.2, 0.9, new Envelope(0.08, 0, 0.1), BandPassFilter, 500, 2600, 1.4, 1);
        Noise(b, 0.18, 0.2, 0.7, Envelope.Hit(0.06), BandPassFilter, 2600, 700, 1.4, 2);
        Tone(b, 0, 0.25, 140, 70, Waveform.Sine, 0.35, new Envelope(0.05, 0.08));
    }

    private static void BeAttackMan(SoundBuffer b) => Grunt(b, 150, 95, 900, 3);

    private static void BeAttackWoman(SoundBuffer b) => Grunt(b, 330, 230, 1800, 4);

    // A hit cry: an impact crack, then a short voiced "oof" through a vowel-like filter.
    private static void Grunt(SoundBuffer b, double from, double to, double formant, uint seed)
    {
        Noise(b, 0, 0.08, 0.8, Envelope.Hit(0.02), BandPassFilter, 1500, 1500, 0.8, seed);
        Tone(b, 0.02, 0.35, from, to, Waveform.SoftSaw, 0.9, new Envelope(0.015, 0.12, 0.05), 0.03, 7, formant);
        Tone(b, 0.02, 0.3, from * 2, to * 2, Waveform.Sine, 0.25, new Envelope(0.015, 0.08, 0.05));
    }

    // Coins: two bell strikes a fourth apart with a little shimmer.
    private static void BuySuccess(SoundBuffer b)
    {
        Fm(b, 0, 0.4, Midi(83), 3.5, 2.5, 0.08, 0.6, Envelope.Hit(0.12));
        Fm(b, 0.09, 0.65, Midi(88), 3.5, 2.5, 0.1, 0.7, Envelope.Hit(0.22));
        Noise(b, 0.09, 0.3, 0.15, Envelope.Hit(0.08), HighPassFilter, 7000, 7000, 0.7, 5);
    }

    // A magic transformation: a rising FM sweep into a sparkle.
    private static void Deformation(SoundBuffer b)
    {
        Tone(b, 0, 0.5, 220, 880, Waveform.Triangle, 0.6, new Envelope(0.05, 0, 0.15), 0.04, 11);
        Noise(b, 0, 0.45, 0.5, new Envelope(0.2, 0, 0.2), BandPassFilter, 400, 3000, 2, 6);
        Fm(b, 0.4, 0.45, Midi(93), 2.0, 3, 0.05, 0.5, Envelope.Hit(0.12));
        Fm(b, 0.48, 0.37, Midi(100), 2.0, 3, 0.05, 0.35, Envelope.Hit(0.1));
    }

    private static void DieMan(SoundBuffer b) => Groan(b, 210, 70, 800, 7);

    private static void DieWoman(SoundBuffer b) => Groan(b, 440, 170, 1600, 8);

    // Going down: a long falling voice with a slow wobble and a soft body fall at the end.
    private static void Groan(SoundBuffer b, double from, double to, double formant, uint seed)
    {
        Tone(b, 0, 0.9, from, to, Waveform.SoftSaw, 0.8, new Envelope(0.04, 0.45, 0.2), 0.05, 5, formant);
        Tone(b, 0, 0.9, from * 1.5, to * 1.5, Waveform.Sine, 0.15, new Envelope(0.04, 0.3, 0.2));
        Tone(b, 0.85, 0.22, 90, 45, Waveform.Sine, 0.6, Envelope.Hit(0.06));
        Noise(b, 0.85, 0.2, 0.35, Envelope.Hit(0.05), LowPassFilter, 600, 600, 0.7, seed);
    }

    // A weapon connecting: a low punch and a bright crack.
    private static void Hit(SoundBuffer b)
    {
        Tone(b, 0, 0.25, 130, 45, Waveform.Sine, 1.0, Envelope.Hit(0.07));
        Noise(b, 0, 0.1, 0.7, Envelope.Hit(0.025), BandPassFilter, 2200, 2200, 0.9, 9);
        Noise(b, 0, 0.2, 0.4, Envelope.Hit(0.05), LowPassFilter, 500, 500, 0.7, 10);
    }

    // The match begins: a bright rising arpeggio ending on a held octave.
    private static void ReadyStart(SoundBuffer b)
    {
        int[] notes = { 72, 76, 79, 84 };
        for (int i = 0; i < notes.Length; i++)
        {
            double start = i * 0.09, length = i == notes.Length - 1 ? 0.7 : 0.2;
            Tone(b, start, length, Midi(notes[i]), Midi(notes[i]), Waveform.SoftSquare, 0.35, new Envelope(0.005, i == 3 ? 0.3 : 0.08, 0.05), 0, 0, 3500);
            Fm(b, start, length, Midi(notes[i]), 2, 1.5, 0.05, 0.3, Envelope.Hit(i == 3 ? 0.3 : 0.08));
        }
    }

    // A mission tip: two soft blips.
    private static void Text(SoundBuffer b)
    {
        Tone(b, 0, 0.08, Midi(81), Midi(81), Waveform.Sine, 0.7, Envelope.Hit(0.03));
        Tone(b, 0.09, 0.12, Midi(88), Midi(88), Waveform.Sine, 0.7, Envelope.Hit(0.04));
    }

    // A jump: a quick upward sweep with a little air.
    private static void Jump(SoundBuffer b)
    {
        Tone(b, 0, 0.22, 280, 760, Waveform.Triangle, 0.7, new Envelope(0.005, 0.09, 0.04));
        Noise(b, 0, 0.12, 0.25, Envelope.Hit(0.04), HighPassFilter, 3000, 3000, 0.7, 11);
    }

    // Tearing open a parcel: bursts of papery noise.
    private static void Unpacking(SoundBuffer b)
    {
        double[] at = { 0, 0.07, 0.16, 0.22, 0.34, 0.41 };
        for (int i = 0; i < at.Length; i++)
            Noise(b, at[i], 0.14, 0.6 + 0.1 * (i % 3), new Envelope(0.01, 0.04), BandPassFilter, 1800 + 500 * (i % 3), 2600, 1.2, 12 + (uint)i);
        Tone(b, 0.45, 0.2, 180, 120, Waveform.Sine, 0.3, Envelope.Hit(0.05));
    }

    // A reward box opens: a pop, then a sparkling arpeggio up.
    private static void UnpackItems(SoundBuffer b)
    {
        Tone(b, 0, 0.12, 400, 900, Waveform.Sine, 0.6, Envelope.Hit(0.04));
        int[] notes = { 79, 84, 88, 91, 96 };
        for (int i = 0; i < notes.Length; i++)
            Fm(b, 0.08 + i * 0.07, 0.8 - i * 0.07, Midi(notes[i]), 3, 2, 0.06, 0.45, Envelope.Hit(0.18));
        Noise(b, 0.1, 0.6, 0.12, new Envelope(0.05, 0.2), HighPassFilter, 6000, 6000, 0.7, 20);
    }

    // A menu button: a short wooden tick.
    private static void Click(SoundBuffer b)
    {
        Tone(b, 0, 0.06, 1800, 1200, Waveform.Sine, 0.8, Envelope.Hit(0.012, 0.0005));
        Noise(b, 0, 0.02, 0.4, Envelope.Hit(0.004, 0.0005), BandPassFilter, 4000, 4000, 1.5, 21);
    }

    // The daily reward: a bright chime up a fourth.
    private static void SignClick(SoundBuffer b)
    {
        Fm(b, 0, 0.25, Midi(88), 2, 1.8, 0.05, 0.6, Envelope.Hit(0.08));
        Fm(b, 0.08, 0.42, Midi(93), 2, 1.8, 0.06, 0.7, Envelope.Hit(0.15));
    }

    // One number of the start countdown.
    private static void CountDown(SoundBuffer b)
    {
        Tone(b, 0, 0.26, 880, 880, Waveform.SoftSquare, 0.5, new Envelope(0.004, 0.12, 0.04), 0, 0, 3000);
        Tone(b, 0, 0.26, 1760, 1760, Waveform.Sine, 0.15, new Envelope(0.004, 0.06, 0.04));
    }

    // The end of the countdown: a longer, higher tone with a fifth above.
    private static void CountDownEnd(SoundBuffer b)
    {
        Tone(b, 0, 0.68, 1320, 1320, Waveform.SoftSquare, 0.45, new Envelope(0.004, 0.35, 0.1), 0, 0, 3500);
        Tone(b, 0, 0.68, 1980, 1980, Waveform.Sine, 0.2, new Envelope(0.004, 0.25, 0.1));
    }
}

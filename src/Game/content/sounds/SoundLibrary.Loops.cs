/*
 * Writes the four looping effects. Each method mixes its notes into a looping buffer at fixed
 * times in seconds. The recipe table gives the buffer its length, in part from the same constants
 * used here, so a step or hop and its loop change together. Every note ends before its loop does,
 * so the joins fall in silence, except in the machine sound, whose hum sounds throughout and has
 * to meet itself exactly.
 */
using static SchoolEscape.Game.content.sounds.Synth;

namespace SchoolEscape.Game.content.sounds;

public static partial class SoundLibrary
{
    private const float LoopPeak = 0.8f;
    /// <summary>
    /// RunStep and PropHop are also multiplied by four in the recipes, so four steps fill the loop
    /// exactly: 1.32 s and 1.2 s.
    /// </summary>
    private const double DecodeSeconds = 2.0, RunStep = 0.33, PropHop = 0.3;

    // Decoding a machine: a low whirr whose frequencies repeat exactly within the loop, relay clicks and a servo chirp.
    private static void Decode(SoundBuffer b)
    {
        // The hum has no envelope, so each frequency must complete whole cycles in the loop: over
        // 2 s, 4 Hz makes 8 and 110 Hz makes 220. At 2.1 s the wobble would stop at 8.4 cycles and
        // the seam would jump.
        int n = b.Length;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SoundBuffer.Rate;
            double wobble = 0.75 + 0.25 * SineTable.Sin(2 * Math.PI * 4 * t);
            double hum = SineTable.Sin(2 * Math.PI * 110 * t) + 0.4 * SineTable.Sin(2 * Math.PI * 220 * t) + 0.15 * SineTable.Sin(2 * Math.PI * 330 * t);
            b.Add(i, 0.18 * wobble * hum);
        }
        double[] clicks = { 0.05, 0.21, 0.33, 0.62, 0.70, 0.95, 1.12, 1.40, 1.47, 1.72 };
        for (int i = 0; i < clicks.Length; i++)
        {
            // Each click gets its own seed, since equal seeds give identical noise.
            Noise(b, clicks[i], 0.04, 0.5, Envelope.Hit(0.006, 0.0005), BandPassFilter, 2500 + 300 * (i % 4), 2500 + 300 * (i % 4), 2, 30 + (uint)i);
            Tone(b, clicks[i], 0.05, 1800 - 150 * (i % 3), 1500, Waveform.Sine, 0.2, Envelope.Hit(0.01, 0.0005));
        }
        Tone(b, 1.0, 0.2, 600, 900, Waveform.Triangle, 0.12, new Envelope(0.03, 0, 0.05));
        Tone(b, 1.25, 0.15, 900, 650, Waveform.Triangle, 0.1, new Envelope(0.03, 0, 0.05));
    }

    // Running footsteps: four steps, heel thump plus a scuff, left and right slightly different.
    private static void Run(SoundBuffer b)
    {
        const double step = RunStep;
        for (int i = 0; i < 4; i++)
        {
            // Odd steps are 8% lower and 15% quieter, which tells the two feet apart.
            double at = i * step, pitch = i % 2 == 0 ? 1.0 : 0.92, amp = i % 2 == 0 ? 1.0 : 0.85;
            Tone(b, at, 0.12, 95 * pitch, 55 * pitch, Waveform.Sine, 0.8 * amp, Envelope.Hit(0.03));
            Noise(b, at + 0.008, 0.09, 0.45 * amp, Envelope.Hit(0.025), BandPassFilter, 1100 * pitch, 800 * pitch, 0.9, 40 + (uint)i);
            Noise(b, at + 0.02, 0.06, 0.15 * amp, Envelope.Hit(0.015), HighPassFilter, 4000, 4000, 0.7, 50 + (uint)i);
        }
    }

    // Footsteps in prop form: lighter taps with a springy bounce.
    private static void PropRun(SoundBuffer b)
    {
        const double hop = PropHop;
        for (int i = 0; i < 4; i++)
        {
            double at = i * hop, lift = i % 2 == 0 ? 1.0 : 1.12;
            // The bounce is a glide up one octave, 240 to 480 Hz; odd hops start at 268.8 Hz.
            Tone(b, at, 0.16, 240 * lift, 480 * lift, Waveform.Sine, 0.55, new Envelope(0.004, 0.05, 0.03), 0.06, 18);
            Noise(b, at, 0.04, 0.3, Envelope.Hit(0.008), HighPassFilter, 3000, 3000, 0.7, 60 + (uint)i);
            Tone(b, at, 0.06, 160, 90, Waveform.Sine, 0.3, Envelope.Hit(0.015));
        }
    }

    // A heartbeat at 75 beats a minute: lub, then a softer dub.
    private static void Heart(SoundBuffer b)
    {
        // Both beats are over by 0.44 s; the rest of the 0.8 s loop is the pause that sets the
        // pulse.
        Tone(b, 0, 0.2, 62, 44, Waveform.Sine, 1.0, Envelope.Hit(0.06, 0.004));
        Noise(b, 0, 0.12, 0.25, Envelope.Hit(0.03, 0.004), LowPassFilter, 180, 180, 0.7, 70);
        Tone(b, 0.26, 0.18, 70, 50, Waveform.Sine, 0.7, Envelope.Hit(0.05, 0.004));
        Noise(b, 0.26, 0.1, 0.18, Envelope.Hit(0.025, 0.004), LowPassFilter, 200, 200, 0.7, 71);
    }
}

/*
 * Composes the two music loops by mixing layers of notes straight into a looping buffer, bar by
 * bar. The beat constants also set the buffer lengths in the recipe table, eight bars of four
 * beats, so the menu loop lasts 16 s and the match loop 20 s. Layers only add to the buffer, so
 * their order in the code has no musical meaning. Bass and Kick are shared instruments, and
 * PlayTune turns a slot list into timed notes for a callback that chooses the sound.
 */
using static SchoolEscape.Game.content.sounds.Synth;

namespace SchoolEscape.Game.content.sounds;

public static partial class SoundLibrary
{
    private const float MusicPeak = 0.75f;
    private const double MainBeat = 0.5, GameBeat = 0.625;
    /// <summary>
    /// Both markers are below 1 because PlayTune takes any value above zero as a note number.
    /// </summary>
    private const int Rest = 0, Hold = -1;

    // Menu music: 120 bpm, eight bars of C - Am - F - G with a marimba tune, a bouncing bass, off-beat plucks and light drums.
    private static void MainBgm(SoundBuffer b)
    {
        const double beat = MainBeat, eighth = beat / 2, bar = beat * 4;
        // Chords and roots share one index, bar modulo 4, so the progression runs twice. Each root
        // lies an octave below its chord's first note: 60 and 48, 57 and 45.
        int[][] chords = { new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 } };
        int[] roots = { 48, 45, 41, 43 };
        // One row is one bar of eight eighth notes, 64 slots in all. A longer list would run past
        // 16 s and wrap onto the start of the loop.
        int[] tune =
        {
            76, Rest, 79, 76, 74, 72, 74, 76,
            72, Hold, 69, 72, 76, Hold, Rest, Rest,
            77, Rest, 76, 74, 72, Hold, 69, 72,
            74, Hold, 71, 74, 79, Hold, Hold, Rest,
            76, 79, 84, 79, 76, 74, 72, 74,
            76, Hold, 72, 69, 72, Hold, Rest, Rest,
            69, 72, 77, 76, 74, 72, 74, 77,
            79, Hold, 74, 71, 74, Hold, Rest, Rest,
        };
        for (int bi = 0; bi < 8; bi++)
        {
            double t0 = bi * bar;
            int chord = bi % 4, root = roots[chord];
            foreach (var note in chords[chord])
                Tone(b, t0, bar, Midi(note), Midi(note), Waveform.Sine, 0.06, Envelope.Held(0.15, 0.3));
            // The bass plays the root on the beat and again at the fourth eighth, the fifth (root
            // + 7) at mid-bar, and the octave on the last eighth to lead into the next bar.
            Bass(b, t0, beat, Midi(root), 0.5);
            Bass(b, t0 + 3 * eighth, eighth, Midi(root), 0.35);
            Bass(b, t0 + 2 * beat, beat, Midi(root + 7), 0.45);
            Bass(b, t0 + 7 * eighth, eighth, Midi(root + 12), 0.35);
            // Odd eighths fall between the beats; the plucks sound an octave above the held chord.
            for (int s = 1; s < 8; s += 2)
                foreach (var note in chords[chord])
                    Tone(b, t0 + s * eighth, 0.12, Midi(note + 12), Midi(note + 12), Waveform.Triangle, 0.05, Envelope.Hit(0.04));
            Kick(b, t0, 0.5);
            Kick(b, t0 + 2 * beat, 0.45);
            // Backbeats on the second and fourth beats. Adding the bar number to the seed keeps
            // the bursts from repeating exactly.
            Noise(b, t0 + beat, 0.12, 0.22, Envelope.Hit(0.035), BandPassFilter, 1800, 1800, 1.2, 100 + (uint)bi);
            Noise(b, t0 + 3 * beat, 0.12, 0.22, Envelope.Hit(0.035), BandPassFilter, 1800, 1800, 1.2, 120 + (uint)bi);
            for (int s = 1; s < 8; s += 2)
                Noise(b, t0 + s * eighth, 0.05, 0.1, Envelope.Hit(0.012), HighPassFilter, 7000, 7000, 0.7, 140 + (uint)(bi * 8 + s));
        }
        // Each note rings a little past its slots, so neighbouring notes overlap instead of
        // leaving gaps.
        PlayTune(b, tune, eighth, (start, length, note) =>
        {
            Fm(b, start, length + 0.2, Midi(note), 4, 1.4, 0.03, 0.32, Envelope.Hit(0.22));
            Tone(b, start, length + 0.1, Midi(note), Midi(note), Waveform.SoftSquare, 0.06, new Envelope(0.01, 0.15, 0.08), 0.004, 5.5, 3000);
        });
    }

    // Match music: 96 bpm, eight bars of Am - F - Dm - E over a pulsing bass, a ticking clock, a lub-dub kick
    // and a high half-step motif, with a swell that leads back into the top of the loop.
    private static void GameBgm(SoundBuffer b)
    {
        const double beat = GameBeat, eighth = beat / 2, bar = beat * 4;
        int[][] chords = { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 50, 53, 57 }, new[] { 52, 56, 59 } };
        int[] roots = { 45, 41, 38, 40 };
        // Each chord lasts two bars, so four of them fill the loop. The bar loop below finds the
        // matching root with bi / 2, and the two must stay in step.
        for (int pair = 0; pair < 4; pair++)
            foreach (var note in chords[pair])
            {
                Tone(b, pair * 2 * bar, 2 * bar, Midi(note), Midi(note), Waveform.Triangle, 0.07, Envelope.Held(0.4, 0.5), 0.004, 5, 1200);
                Tone(b, pair * 2 * bar, 2 * bar, Midi(note - 12), Midi(note - 12), Waveform.Sine, 0.05, Envelope.Held(0.4, 0.5));
            }
        for (int bi = 0; bi < 8; bi++)
        {
            double t0 = bi * bar;
            int root = roots[bi / 2];
            // Eighths 0 and 4 are louder, which accents each half bar; the 0.9 length leaves a
            // short gap between pulses.
            for (int s = 0; s < 8; s++)
                Tone(b, t0 + s * eighth, eighth * 0.9, Midi(root), Midi(root), Waveform.SoftSaw, s % 4 == 0 ? 0.4 : 0.25, new Envelope(0.004, 0.09, 0.02), 0, 0, 500);
            for (int s = 0; s < 4; s++)
            {
                double freq = s % 2 == 0 ? 2000 : 1600;
                Tone(b, t0 + s * beat, 0.04, freq, freq, Waveform.Sine, 0.12, Envelope.Hit(0.01, 0.0005));
                Noise(b, t0 + s * beat, 0.02, 0.08, Envelope.Hit(0.004, 0.0005), HighPassFilter, 5000, 5000, 0.7, 200 + (uint)(bi * 4 + s));
            }
            Kick(b, t0, 0.6);
            Kick(b, t0 + eighth, 0.4);
            // The motif answers in the second bar of each chord. In the last bar it moves up to
            // 80, two octaves above the 56 in the final chord.
            if (bi % 2 == 1)
            {
                int[] motif = bi == 7 ? new[] { 80, 81, 80 } : new[] { 76, 77, 76 };
                for (int m = 0; m < motif.Length; m++)
                    Fm(b, t0 + 2 * beat + m * eighth, 0.6, Midi(motif[m]), 3.01, 1.6, 0.15, 0.22, Envelope.Hit(0.25));
            }
        }
        // The swell fills the last two beats: it starts at 18.75 s and lasts 1.25 s, ending
        // exactly where the loop restarts. The envelope's times, 1.2 and 0.05, add up to that
        // length.
        Noise(b, 7 * bar + 2 * beat, 2 * beat, 0.25, new Envelope(2 * beat - 0.05, 0, 0.05), BandPassFilter, 300, 2500, 1.5, 300);
    }

    /// <summary>
    /// Layers a low-passed triangle for the edge with a plain sine at 60% for the weight.
    /// </summary>
    private static void Bass(SoundBuffer b, double start, double length, double freq, double amp)
    {
        Tone(b, start, length, freq, freq, Waveform.Triangle, amp, new Envelope(0.005, 0.2, 0.03), 0, 0, 900);
        Tone(b, start, length, freq, freq, Waveform.Sine, amp * 0.6, new Envelope(0.005, 0.25, 0.03));
    }

    /// <summary>
    /// The fast fall from 120 to 48 Hz makes the thump.
    /// </summary>
    private static void Kick(SoundBuffer b, double start, double amp) =>
        Tone(b, start, 0.2, 120, 48, Waveform.Sine, amp, Envelope.Hit(0.07, 0.003));

    /// <summary>Plays a tune written one note per slot: a note number, Rest, or Hold to lengthen the previous note.</summary>
    private static void PlayTune(SoundBuffer b, int[] slots, double slot, Action<double, double, int> play)
    {
        // With 0.25 s slots, {72, Hold, 69} plays 72 at 0 for 0.5 s and 69 at 0.5 for 0.25 s. A
        // Hold after a Rest stays silent.
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] <= 0) continue;
            // Counts the Holds that follow; the bound ends a note at the last slot, so it isn't
            // carried into the first.
            int length = 1;
            while (i + length < slots.Length && slots[i + length] == Hold) length++;
            play(i * slot, length * slot, slots[i]);
        }
    }
}

using Raylib_cs;
using SchoolEscape.Engine.Audio;

namespace SchoolEscape.Desktop.Audio;

public sealed partial class RaylibAudioBackend
{
    /// <summary>One clip playing on its own stream; Cursor is the next sample to queue, Time what has been heard.</summary>
    private sealed class Voice
    {
        public int Handle;
        public AudioClip Clip;
        public AudioStream Stream;
        public bool Loop;
        public bool Paused;
        public float Time;
        public int Cursor;
        public float SinceFill;
    }
}

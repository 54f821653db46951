namespace SchoolEscape.Game.content.sounds;

/// <summary>Oscillator shapes; the square and saw are softened so they do not alias harshly at 22 kHz.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    SoftSquare,
    SoftSaw,
}

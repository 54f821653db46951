namespace SchoolEscape.Game.content.sounds;

/// <summary>A clip to synthesise: its name, length, whether it loops, the peak it is scaled to and what it plays.</summary>
internal readonly record struct SoundRecipe(string Name, double Seconds, bool Loop, float Peak, Action<SoundBuffer> Write)
{
    /// <summary>The clip's length in samples, known before anything is synthesised.</summary>
    public int Samples => SoundBuffer.Index(Seconds);

    /// <summary>Plays the recipe into a fresh buffer and returns its finished samples.</summary>
    public float[] Synthesise()
    {
        var buffer = new SoundBuffer(Seconds, Loop);
        Write(buffer);
        return buffer.Finish(Peak);
    }
}

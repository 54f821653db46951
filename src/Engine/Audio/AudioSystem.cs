using SchoolEscape.Engine.Hosting;

namespace SchoolEscape.Engine.Audio;

/// <summary>The engine's audio output: the backend the sources play through, updated once at the end of every frame.</summary>
public sealed class AudioSystem : IFrameSystem
{
    private IAudioBackend _backend = new SilentAudioBackend();

    private AudioSystem() { }

    /// <summary>The backend; silent until a desktop backend replaces it. Replace it before anything plays.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set => _backend = value ?? new SilentAudioBackend();
    }

    /// <summary>The engine's audio system, installed on first use.</summary>
    public static AudioSystem Of(GameEngine engine) =>
        engine.System(FrameStage.EndFrame, static _ => new AudioSystem());

    public void Run(GameEngine engine, FrameStage stage) => _backend.Update(engine.Clock.UnscaledDeltaTime);
}

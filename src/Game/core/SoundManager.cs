using SchoolEscape.Engine.Audio;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.core;

/// <summary>
/// Plays every sound by clip name on four channels: one-shot effects, background music, and two looping
/// secondary channels (footsteps and decoding; heartbeat). One instance survives all scene loads.
/// </summary>
public partial class SoundManager : MonoBehaviour
{
    /// <summary>The sound manager, one per engine: set when it wakes, let go when it is destroyed.</summary>
    public static SoundManager instance
    {
        get => GameEngine.Current?.Instance<SoundManager>();
        set => GameEngine.Current?.SetInstance(value);
    }

    protected override void OnDestroy() => GameEngine.Current?.ClearInstance(this);

    public AudioClip[] audioClipArr = new AudioClip[2];
    public Dictionary<string, AudioClip> audioDic = new();
    public AudioSource m_Bg;
    public AudioSource m_Other;
    public AudioSource m_Other1;
    public AudioSource m_Effect;

    protected override void Awake()
    {
        if (instance != null)
        {
            Destroy(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
        instance = this;
        m_Effect = gameObject.AddComponent<AudioSource>();
        m_Bg = gameObject.AddComponent<AudioSource>();
        m_Other = gameObject.AddComponent<AudioSource>();
        m_Other1 = gameObject.AddComponent<AudioSource>();
        m_Bg.loop = true;
        m_Other1.loop = true;
    }

    protected override void Start()
    {
        foreach (var clip in audioClipArr)
        {
            // Unfilled slots of the clip list are not clips; only named clips can be asked for.
            if (clip == null) continue;
            if (!audioDic.TryAdd(clip.name, clip))
                throw new InvalidOperationException("SoundManager: two clips named \"" + clip.name + "\" in audioClipArr.");
        }
        PlayBgMusic(SoundName.mainBgm, 1);
    }
}

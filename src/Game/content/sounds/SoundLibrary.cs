using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Audio;

namespace SchoolEscape.Game.content.sounds;

/// <summary>Every sound clip of the game, synthesised at start-up: short effects, four seamless loops and two music loops.</summary>
public static partial class SoundLibrary
{
    /// <summary>The resource folder the clips are registered under.</summary>
    public const string Folder = "Sounds";

    /// <summary>Clip names that loop seamlessly when played on a looping channel.</summary>
    public static readonly string[] LoopNames = { "decode", "run", "heart", "mainBgm", "gameBgm", "propRun" };

    private static readonly Func<AudioClip>[] _makers =
    {
        Attack, BeAttackMan, BeAttackWoman, BuySuccess, Deformation, DieMan, DieWoman, Hit,
        ReadyStart, Text, Jump, Unpacking, UnpackItems, Decode, Run, Heart, Click,
        MainBgm, GameBgm, SignClick, CountDown, CountDownEnd, PropRun,
    };

    private static readonly Lazy<AudioClip[]> _shared = new(CreateAll);

    /// <summary>
    /// One set of clips for the whole process, made on first use. Clips never change, so every engine (and every
    /// test) can share them instead of synthesising its own.
    /// </summary>
    public static IReadOnlyList<AudioClip> Shared => _shared.Value;

    /// <summary>Creates a fresh clip per sound name; the clips are independent, so they are made side by side.</summary>
    public static AudioClip[] CreateAll()
    {
        var clips = new AudioClip[_makers.Length];
        Parallel.For(0, _makers.Length, i => clips[i] = _makers[i]());
        return clips;
    }

    /// <summary>Registers the shared clips, each under "Sounds/" + its name; returns them.</summary>
    public static IReadOnlyList<AudioClip> RegisterAll(AssetRegistry assets)
    {
        var clips = Shared;
        foreach (var clip in clips) assets.Register(Folder + "/" + clip.name, clip);
        return clips;
    }
}

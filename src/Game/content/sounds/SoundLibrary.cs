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

    /// <summary>Creates one clip per sound name; the clips are independent, so they are made side by side.</summary>
    public static AudioClip[] CreateAll()
    {
        var clips = new AudioClip[_makers.Length];
        Parallel.For(0, _makers.Length, i => clips[i] = _makers[i]());
        return clips;
    }

    /// <summary>Creates the clips and registers each under "Sounds/" + its name; returns them.</summary>
    public static AudioClip[] RegisterAll(AssetRegistry assets)
    {
        var clips = CreateAll();
        foreach (var clip in clips) assets.Register(Folder + "/" + clip.name, clip);
        return clips;
    }
}

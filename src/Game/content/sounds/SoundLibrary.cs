using System.Collections.Concurrent;
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Audio;

namespace SchoolEscape.Game.content.sounds;

/// <summary>Every sound clip of the game, synthesised on first use: short effects, four seamless loops and two music loops.</summary>
public static partial class SoundLibrary
{
    /// <summary>The resource folder the clips are registered under.</summary>
    public const string Folder = "Sounds";

    /// <summary>Clip names that loop seamlessly when played on a looping channel.</summary>
    public static readonly string[] LoopNames = { "decode", "run", "heart", "mainBgm", "gameBgm", "propRun" };

    private static readonly SoundRecipe[] _recipes =
    {
        new("attack", 0.4, false, EffectPeak, Attack),
        new("beAttack_man", GruntSeconds, false, EffectPeak, BeAttackMan),
        new("beAttack_woman", GruntSeconds, false, EffectPeak, BeAttackWoman),
        new("buySuccess", 0.75, false, EffectPeak, BuySuccess),
        new("deformation", 0.85, false, EffectPeak, Deformation),
        new("die_man", GroanSeconds, false, EffectPeak, DieMan),
        new("die_woman", GroanSeconds, false, EffectPeak, DieWoman),
        new("hit", 0.3, false, EffectPeak, Hit),
        new("readyStart", 0.9, false, EffectPeak, ReadyStart),
        new("text", 0.22, false, EffectPeak, Text),
        new("jump", 0.25, false, EffectPeak, Jump),
        new("Unpacking", 0.7, false, EffectPeak, Unpacking),
        new("UnpackItems", 1.0, false, EffectPeak, UnpackItems),
        new("decode", DecodeSeconds, true, LoopPeak, Decode),
        new("run", RunStep * 4, true, LoopPeak, Run),
        new("heart", 0.8, true, LoopPeak, Heart),
        new("click", 0.08, false, EffectPeak, Click),
        new("mainBgm", MainBeat * 4 * 8, true, MusicPeak, MainBgm),
        new("gameBgm", GameBeat * 4 * 8, true, MusicPeak, GameBgm),
        new("signClick", 0.5, false, EffectPeak, SignClick),
        new("countDown", 0.28, false, EffectPeak, CountDown),
        new("countDownEnd", 0.7, false, EffectPeak, CountDownEnd),
        new("propRun", PropHop * 4, true, LoopPeak, PropRun),
    };

    private static readonly AudioClip[] _shared = SharedClips();
    private static int _synthesisStarted;

    /// <summary>
    /// One set of clips for the whole process, each synthesised when its samples are first read. Clips never
    /// change, so every engine (and every test) can share them instead of synthesising its own; a run that plays
    /// no sound through a device never synthesises at all.
    /// </summary>
    public static IReadOnlyList<AudioClip> Shared => _shared;

    /// <summary>Starts synthesising the shared clips on the thread pool, longest first, so playing one later waits less or not at all.</summary>
    public static void StartSynthesis()
    {
        if (Interlocked.Exchange(ref _synthesisStarted, 1) == 1) return;
        var order = new int[_shared.Length];
        var samples = new int[_shared.Length];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
            samples[i] = -_shared[i].samples;
        }
        Array.Sort(samples, order);
        Task.Run(() => Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), i => _ = _shared[i].Data.Length));
    }

    /// <summary>Synthesises a fresh clip per sound name now; the clips are independent, so they are made side by side.</summary>
    public static AudioClip[] CreateAll()
    {
        var clips = new AudioClip[_recipes.Length];
        Parallel.For(0, _recipes.Length, i => clips[i] = new AudioClip(_recipes[i].Name, _recipes[i].Synthesise(), SoundBuffer.Rate));
        return clips;
    }

    private static AudioClip[] SharedClips()
    {
        var clips = new AudioClip[_recipes.Length];
        for (int i = 0; i < clips.Length; i++)
        {
            var recipe = _recipes[i];
            clips[i] = new AudioClip(recipe.Name, recipe.Samples, SoundBuffer.Rate, recipe.Synthesise);
        }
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

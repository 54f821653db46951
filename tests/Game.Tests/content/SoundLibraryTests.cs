/*
 * Checks the game's sound clips by reading their samples: that the set is complete, and that each
 * clip is audible, within full scale and different from the others. Clips named in
 * SoundLibrary.LoopNames must join end to start smoothly, while the others must be short and begin
 * and end near zero. Most tests read one shared set, and one builds a second set to show that the
 * samples come out the same again.
 */
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Audio;
using SchoolEscape.Game.content.sounds;
using Xunit;

namespace SchoolEscape.Game.Tests.content;

public class SoundLibraryTests
{
    /// <summary>
    /// Written out by hand, not taken from the library, so a clip lost or added there makes the
    /// comparison fail.
    /// </summary>
    private static readonly string[] Names =
    {
        "attack", "beAttack_man", "beAttack_woman", "buySuccess", "deformation", "die_man", "die_woman", "hit",
        "readyStart", "text", "jump", "Unpacking", "UnpackItems", "decode", "run", "heart", "click", "mainBgm",
        "gameBgm", "signClick", "countDown", "countDownEnd", "propRun",
    };

    /// <summary>
    /// Static and lazy, so the clips are fetched once although xUnit makes a new test object for
    /// each case.
    /// </summary>
    private static readonly Lazy<AudioClip[]> Clips = new(() => SoundLibrary.Shared.ToArray());

    /// <summary>
    /// Gives null for an unknown name, and the calling test then fails on its first use of the
    /// clip.
    /// </summary>
    private static AudioClip Clip(string name) => Array.Find(Clips.Value, c => c.name == name);

    public static TheoryData<string> AllNames() => new(Names);
    public static TheoryData<string> LoopNames() => new(SoundLibrary.LoopNames);

    [Fact]
    public void CreateAll_EveryGameSound_ExactlyOnceAndNothingElse()
    {
        var names = Array.ConvertAll(Clips.Value, c => c.name);
        // Sorting both sides makes order irrelevant, but a duplicate still fails because the
        // sequences would differ in length.
        Assert.Equal(Names.OrderBy(n => n, StringComparer.Ordinal), names.OrderBy(n => n, StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Clip_Samples_AudibleAndWithinFullScale(string name)
    {
        var clip = Clip(name);
        float peak = 0f;
        double energy = 0;
        foreach (var s in clip.Data)
        {
            Assert.False(float.IsNaN(s) || float.IsInfinity(s), name + " has a sample that is not a number");
            peak = Math.Max(peak, Math.Abs(s));
            energy += s * s;
        }
        Assert.InRange(peak, 0.3f, 1f);
        // The root mean square catches what the peak misses: a single full-scale sample among
        // 20,000 silent ones has a peak of 1 but a level of only about 0.007.
        Assert.True(Math.Sqrt(energy / clip.samples) > 0.01, name + " is nearly silent");
    }

    [Theory]
    [InlineData("click", 0.03, 0.3)]
    [InlineData("text", 0.1, 0.5)]
    [InlineData("hit", 0.1, 0.6)]
    [InlineData("attack", 0.2, 0.8)]
    [InlineData("countDown", 0.1, 0.6)]
    [InlineData("countDownEnd", 0.3, 1.2)]
    [InlineData("die_man", 0.6, 2.0)]
    [InlineData("UnpackItems", 0.4, 1.5)]
    [InlineData("heart", 0.6, 1.2)]
    [InlineData("run", 0.8, 3.0)]
    [InlineData("propRun", 0.8, 3.0)]
    [InlineData("decode", 1.0, 4.0)]
    [InlineData("mainBgm", 16, 24)]
    [InlineData("gameBgm", 16, 24)]
    public void Clip_Length_SuitsItsUse(string name, double min, double max)
    {
        Assert.InRange(Clip(name).length, min, max);
    }

    [Fact]
    public void Effects_AllShortEnoughToPlayAsOneShots()
    {
        foreach (var clip in Clips.Value)
            if (Array.IndexOf(SoundLibrary.LoopNames, clip.name) < 0) Assert.InRange(clip.length, 0.03f, 1.5f);
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loop_EndJoinsStart_WithoutAClick(string name)
    {
        var data = Clip(name).Data;
        // When the clip repeats, the last sample is followed by the first, and a large step there
        // is heard as a click.
        float seam = Math.Abs(data[^1] - data[0]);
        // The seam must be no rougher than the sound around it.
        float roughest = 0f;
        // Compares 63 steps at each end, so a loop needs at least 64 samples. At i = 1 the second
        // line takes the last sample and the one before it.
        for (int i = 1; i < 64; i++)
        {
            roughest = Math.Max(roughest, Math.Abs(data[i] - data[i - 1]));
            roughest = Math.Max(roughest, Math.Abs(data[^i] - data[^(i + 1)]));
        }
        // The floor of 0.01 keeps a very quiet ending from failing over a tiny step: a roughest
        // step of 0.002 would otherwise allow only 0.003.
        Assert.True(seam <= Math.Max(roughest * 1.5f, 0.01f), $"{name}: jump {seam:F4} at the seam, neighbours at most {roughest:F4}");
        // A fixed cap for rough sounds: neighbouring steps of 0.2 would allow a seam of 0.3 above,
        // which this still refuses.
        Assert.True(seam < 0.1f, $"{name}: jump {seam:F4} at the seam");
    }

    [Fact]
    public void Effects_StartAndEnd_AtRest()
    {
        foreach (var clip in Clips.Value)
        {
            if (Array.IndexOf(SoundLibrary.LoopNames, clip.name) >= 0) continue;
            Assert.True(Math.Abs(clip.Data[0]) < 0.01f && Math.Abs(clip.Data[^1]) < 0.01f, clip.name + " starts or ends with a click");
        }
    }

    [Fact]
    public void CreateAll_Clips_AreDistinct()
    {
        var clips = Clips.Value;
        // Starting j after i compares each pair once and never a clip with itself. Lengths are
        // compared first, so samples are read only for clips of equal length.
        for (int i = 0; i < clips.Length; i++)
            for (int j = i + 1; j < clips.Length; j++)
                Assert.False(clips[i].samples == clips[j].samples && clips[i].Data.SequenceEqual(clips[j].Data),
                    clips[i].name + " and " + clips[j].name + " are the same sound");
    }

    [Fact]
    public void CreateAll_FreshSet_SameSoundsAsTheSharedOne()
    {
        var fresh = SoundLibrary.CreateAll();
        foreach (var clip in fresh)
        {
            var shared = Clip(clip.name);
            // Without this the sample comparison could be a clip against itself and would prove
            // nothing.
            Assert.NotSame(shared, clip);
            Assert.True(shared.Data.SequenceEqual(clip.Data), clip.name + " differs between runs");
        }
    }

    [Fact]
    public void RegisterAll_EachClip_LoadsByItsSoundPath()
    {
        var assets = new AssetRegistry();
        SoundLibrary.RegisterAll(assets);
        // The null-conditional turns a clip that failed to load into a mismatch that shows the
        // expected name, instead of a null reference error.
        foreach (var name in Names) Assert.Equal(name, assets.Load<AudioClip>("Sounds/" + name)?.name);
    }
}

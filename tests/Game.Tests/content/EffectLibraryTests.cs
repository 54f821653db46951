/*
 * Checks the effect templates that EffectLibrary registers, by instantiating them and stepping the
 * engine frame by frame. Two kinds are covered: effects that start inactive and play when shown,
 * and effects that start active but idle until their ParticleSystem is rewound and played. Copy
 * makes the instance, Particles and AllNear inspect what it emits, and FramesUntilGone measures
 * its lifetime. The last test goes through AssetManager.GetEffect instead, the route that places
 * an effect relative to a transform.
 */
using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.effects;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.content;

public class EffectLibraryTests : GameTestFixture
{
    private static readonly Vector3 Spot = new(5f, 1f, -3f);

    public EffectLibraryTests() => EffectLibrary.RegisterAll(Engine.Assets);

    /// <summary>
    /// Loads by folder plus name, so the constructor's registration must have run first. The caller
    /// gets a new instance and the shared template is left alone.
    /// </summary>
    private GameObject Copy(string name)
    {
        var template = Engine.Assets.Load<Template>(EffectLibrary.Folder + name);
        Assert.NotNull(template);
        return EngineObject.Instantiate(template);
    }

    /// <summary>
    /// Sums over the whole hierarchy; passing true includes inactive children, so an effect not yet
    /// shown can be counted too.
    /// </summary>
    private static int Particles(GameObject effect)
    {
        int n = 0;
        foreach (var p in effect.GetComponentsInChildren<ParticleSystem>(true)) n += p.particleCount;
        return n;
    }

    /// <summary>
    /// Passes trivially when there are no particles, so callers check the particle count first.
    /// </summary>
    private static void AllNear(GameObject effect, Vector3 point, float radius)
    {
        foreach (var p in effect.GetComponentsInChildren<ParticleSystem>(true))
            for (int i = 0; i < p.particleCount; i++)
                Assert.True((p.GetParticle(i).position - point).magnitude <= radius, $"{p.gameObject.name} particle at {p.GetParticle(i).position}");
    }

    /// <summary>Frames until the effect's object is gone, or -1 if it outlives the limit.</summary>
    private int FramesUntilGone(GameObject effect, int limit)
    {
        for (int f = 1; f <= limit; f++)
        {
            Tick();
            // The comparison turns true once the engine has destroyed the object, although the
            // reference itself is not null.
            if (effect == null) return f;
        }
        return -1;
    }

    [Theory]
    [InlineData(EffectLibrary.Smoke, 0.5f, 1.2f)]
    [InlineData(EffectLibrary.Flash, 0.15f, 0.5f)]
    public void ShownEffect_PlaysWhereItWasPlacedThenRemovesItself(string name, float shortest, float longest)
    {
        var fx = Copy(name);
        Assert.False(fx.activeSelf);
        fx.transform.position = Spot;
        // Ticking while inactive shows that merely placing the effect starts nothing.
        Tick(5);
        Assert.Equal(0, Particles(fx));

        fx.SetActive(true);

        // No tick comes between activation and this check, so the first particles must be emitted
        // by the activation itself.
        Assert.True(Particles(fx) > 0);
        AllNear(fx, Spot, 0.5f);
        int frames = FramesUntilGone(fx, 120);
        // At 60 frames a second, smoke must last 30 to 72 frames. An effect that is never removed
        // gives -1, which falls below the range and fails.
        Assert.InRange(frames / 60f, shortest, longest);
    }

    [Theory]
    [InlineData(EffectLibrary.Hit)]
    [InlineData(EffectLibrary.Trail)]
    public void PlayedEffect_IdleUntilRewoundAndPlayed_ThenPlaysAtItsNewPlace(string name)
    {
        var fx = Copy(name);
        Assert.True(fx.activeSelf);
        Tick(3);
        Assert.Equal(0, Particles(fx));

        fx.transform.position = Spot;
        var effect = fx.GetComponent<ParticleSystem>();
        // Rewinding before Play is the sequence these effects are expected to be restarted with.
        effect.time = 0f;
        effect.Play();
        Tick();

        Assert.True(Particles(fx) > 0);
        AllNear(fx, Spot, 0.5f);
    }

    [Fact]
    public void Hit_EachCopy_RemovedOnceItsSparksDie()
    {
        var fx = Copy(EffectLibrary.Hit);
        var effect = fx.GetComponent<ParticleSystem>();
        effect.time = 0f;
        effect.Play();

        int frames = FramesUntilGone(fx, 120);

        Assert.InRange(frames / 60f, 0.2f, 0.6f);
    }

    [Fact]
    public void Trail_SwungThenPlayedAgain_StaysOnTheWeaponAndDrawsTheArc()
    {
        var weapon = new GameObject("weapon").transform;
        var fx = Copy(EffectLibrary.Trail);
        fx.transform.SetParent(weapon, false);
        var trail = fx.GetComponent<ParticleSystem>();

        trail.time = 0f;
        trail.Play();
        float leftmost = float.MaxValue, rightmost = float.MinValue;
        for (int f = 0; f < 12; f++)
        {
            // The angle runs from 0 to pi over the 12 frames, so x goes from 1 to -1 and the
            // weapon sweeps a half circle 2 m wide.
            float a = f / 11f * MathF.PI;
            weapon.position = new Vector3(MathF.Cos(a), 1.2f, MathF.Sin(a));
            Tick();
        }
        for (int i = 0; i < trail.particleCount; i++)
        {
            leftmost = MathF.Min(leftmost, trail.GetParticle(i).position.x);
            rightmost = MathF.Max(rightmost, trail.GetParticle(i).position.x);
        }
        // One second is enough for the particles to die; unlike the hit effect, the trail must
        // outlive them because the same object is played again.
        Tick(60);

        // A span above 1 m is possible only if particles stay where they were emitted instead of
        // moving along with the weapon.
        Assert.True(rightmost - leftmost > 1f, $"the trail spans only {rightmost - leftmost} m");
        Assert.True(fx != null && fx.activeSelf);
        Assert.True(trail.isStopped);
        trail.time = 0f;
        trail.Play();
        Tick();
        Assert.True(trail.particleCount > 0);
    }

    [Fact]
    public void GetEffect_Smoke_EachCallANewPuffAtItsPlaceAndCleanedUpAfterwards()
    {
        var assets = new GameObject("GameManager").AddComponent<AssetManager>();
        var player = new GameObject("PlayerArmature").transform;
        player.position = Spot;

        var first = assets.GetEffect(EffectLibrary.Smoke, player, new Vector3(0f, 0.5f, 0f));
        var second = assets.GetEffect(EffectLibrary.Smoke, player, new Vector3(0f, 0.5f, 0f));

        Assert.NotSame(first, second);
        Assert.Equal(EffectLibrary.Smoke, first.name);
        foreach (var fx in new[] { first, second })
        {
            Assert.True(Particles(fx) > 0);
            AllNear(fx, Spot + new Vector3(0f, 0.5f, 0f), 0.5f);
        }
        Tick(120);
        Assert.True(first == null && second == null);
        // Neither puff may leave an object behind under the player.
        Assert.Equal(0, player.childCount);
    }
}

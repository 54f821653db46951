/*
 * Runs particle effects frame by frame and checks their timing, rewinding, looping, child effects
 * and emission direction. Most tests take a small burst effect from Spark, adjust it, call Play
 * and then advance the fixture's engine with Tick. At 1/60 s a tick, the tick counts are chosen to
 * land on a known side of the 0.2 s duration and the 0.3 s particle lifetime. The random-draw test
 * builds engines of its own and has to hand control back to the fixture's engine afterwards.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Rendering;

public class ParticleSystemTests : EngineFixture
{
    /// <summary>
    /// The object stays inactive while it is configured, so a playOnAwake effect starts with these
    /// values when SetActive(true) wakes it. With the rate at 0, the burst of 8 is the only source
    /// of particles, which makes the counts exact.
    /// </summary>
    private static ParticleSystem Spark(bool playOnAwake = false, bool active = true)
    {
        var go = new GameObject("spark");
        go.SetActive(false);
        var p = go.AddComponent<ParticleSystem>();
        p.playOnAwake = playOnAwake;
        p.duration = 0.2f;
        p.startLifetime = 0.3f;
        p.rateOverTime = 0f;
        p.burstCount = 8;
        go.SetActive(active);
        return p;
    }

    [Fact]
    public void Play_Burst_LivesItsLifetimeThenTheEffectStops()
    {
        var p = Spark();
        p.Play();
        Assert.Equal(8, p.particleCount);
        Assert.True(p.isPlaying);

        // 15 ticks are 0.25 s: past the 0.2 s of emission, but short of the 0.3 s the particles
        // live.
        Tick(15);
        Assert.False(p.isPlaying);
        Assert.Equal(8, p.particleCount);

        // 21 ticks in all are 0.35 s, so the burst has died, and only then does the effect count
        // as stopped.
        Tick(6);
        Assert.Equal(0, p.particleCount);
        Assert.True(p.isStopped);
    }

    [Fact]
    public void RewindAndPlay_FinishedEffect_EmitsAgain()
    {
        var p = Spark();
        p.Play();
        Tick(40);
        Assert.True(p.isStopped);

        p.time = 0f;
        p.Play();

        Assert.Equal(8, p.particleCount);
    }

    [Fact]
    public void RewindWhilePlaying_BurstsOnceMore()
    {
        var p = Spark();
        p.Play();
        Tick(2);
        p.time = 0f;
        p.Play();
        // Two ticks are about 0.03 s, so the first 8 are still alive: rewinding re-arms the burst
        // without clearing them, giving 8 + 8.
        Assert.Equal(16, p.particleCount);
    }

    [Fact]
    public void PlayOnAwake_ShowingTheObject_StartsTheEffect_HiddenOneDoesNotAge()
    {
        var p = Spark(playOnAwake: true, active: false);
        Assert.Equal(0, p.particleCount);
        p.gameObject.SetActive(true);
        Assert.Equal(8, p.particleCount);

        p.gameObject.SetActive(false);
        Tick(60);
        Assert.Equal(8, p.particleCount);
    }

    [Fact]
    public void Rate_WhileEmitting_SpawnsPerSecondAndMovesParticles()
    {
        var p = Spark();
        p.burstCount = 0;
        p.rateOverTime = 60f;
        p.duration = 10f;
        p.startLifetime = 5f;
        p.startSpeed = 1f;
        p.Play();
        // Half a second at 60 per second gives about 30 particles; one either way is left for
        // rounding at the frame edges.
        Tick(30);
        Assert.InRange(p.particleCount, 29, 31);
        Assert.True(p.GetParticle(0).position.magnitude > 0.3f);
    }

    [Fact]
    public void Loop_KeepsBurstingEveryCycle()
    {
        var p = Spark();
        p.loop = true;
        p.startLifetime = 10f;
        p.Play();
        // 0.5 s covers cycles starting at 0, 0.2 and 0.4 s, so three bursts, and the 10 s lifetime
        // keeps all of them countable.
        Tick(30);
        Assert.True(p.isPlaying);
        Assert.True(p.particleCount >= 8 * 3);
    }

    [Fact]
    public void StopActionDestroy_FinishedCopy_IsCleanedUp()
    {
        var template = Spark();
        template.stopAction = ParticleStopAction.Destroy;
        var copy = EngineObject.Instantiate(template);
        copy.Play();
        Assert.Equal(0, template.particleCount);
        Tick(40);
        Assert.True(copy.gameObject.IsDestroyed);
        Assert.False(template.gameObject.IsDestroyed);
    }

    [Fact]
    public void Effects_DoNotShiftTheGamesRandomDraws()
    {
        // Takes the first draw from a freshly seeded engine, with or without 30 frames of a
        // playing effect before it. Equal results mean the effect took nothing from the game's
        // random sequence.
        int Draws(bool withEffect)
        {
            using var engine = new SchoolEscape.Engine.Hosting.GameEngine(seed: 5);
            if (withEffect)
            {
                var p = new GameObject("fx").AddComponent<ParticleSystem>();
                p.Play();
                for (int i = 0; i < 30; i++) engine.Tick(1f / 60f);
            }
            return engine.Random.Range(0, 1000000);
        }
        Assert.Equal(Draws(false), Draws(true));
        // The engines made in Draws displaced the fixture's as the current one, so it is put back
        // before the fixture carries on.
        Engine.MakeCurrent();
    }

    [Fact]
    public void PlayAndStop_WithChildEffects_ReachEveryChildWithoutAllocating()
    {
        var p = Spark();
        var child = Spark();
        var grandchild = Spark();
        child.transform.SetParent(p.transform);
        grandchild.transform.SetParent(child.transform);

        p.Play();
        Assert.True(child.isPlaying && grandchild.isPlaying);
        p.Stop(true, true);
        Assert.True(child.isStopped && grandchild.isStopped);
        // The calls before this line have already run the whole tree once, and the meter then
        // repeats the play and stop pair 50 times, expecting zero bytes.
        Assert.Equal(0, AllocationMeter.SteadyBytes(() => { p.Play(); p.Stop(true, true); }, 50));
    }

    [Fact]
    public void Cone_EmitsAlongTheObjectsForwardAxis()
    {
        var p = Spark();
        p.shape = ParticleShape.Cone;
        p.coneAngle = 10f;
        p.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        p.Play();
        // A yaw of 90 degrees turns forward from +Z to +X. A direction at the cone's 10 degree
        // edge has a dot product of cos 10° = 0.985 with that axis, just above the limit.
        for (int i = 0; i < p.particleCount; i++) Assert.True(Vector3.Dot(p.GetParticle(i).velocity.normalized, Vector3.right) > 0.98f);
    }
}

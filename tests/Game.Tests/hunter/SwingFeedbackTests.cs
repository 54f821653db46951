using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.hunter;
using SchoolEscape.Game.Tests.match;
using Xunit;

namespace SchoolEscape.Game.Tests.hunter;

/// <summary>The user's own swing only whooshes lightly: its start must not look or sound like a hit.</summary>
public sealed class SwingFeedbackTests : MatchFixture
{
    [Theory]
    [InlineData(false, MeleeWeapon.MissVolume, false)] // the user's hunter: a light whoosh, no trail
    [InlineData(true, SoundManager.EffectVolume, true)] // the computer hunter chasing someone: its swing as before
    public void Swing_Start_WhooshesAndTrailsByWhoseSwingItIs(bool survivorSide, float volume, bool trail)
    {
        BuildWorld();
        var hunter = Hunter();
        hunter.lockedPlayer = new GameObject("Target").transform;
        StartMatch(survivorSide);
        var go = new GameObject("Weapon");
        var weapon = go.AddComponent<MeleeWeapon>();
        var trailObject = new GameObject("Trail");
        trailObject.SetActive(false);
        trailObject.transform.SetParent(go.transform, false);
        weapon.hitTrackParticle = trailObject.AddComponent<ParticleSystem>();
        weapon.hitTrackParticle.playOnAwake = false;
        trailObject.SetActive(true);

        weapon.BeginAttackEvent();
        weapon.StartTrackEvent();

        Assert.Equal(SoundName.attack, Sound.m_Effect.clip.name);
        Assert.Equal(volume, Sound.m_Effect.volume);
        Assert.Equal(trail, weapon.hitTrackParticle.isPlaying);
    }
}

/*
 * Exercises the melee weapon's swing: who it hurts, how often, and what its hit spark does. The
 * usual path builds a computer hunter with a target, then survivors and a weapon through the
 * fixture, opens the damage window with BeginAttackEvent and ticks the host, because the overlap
 * sweep runs during frames and not inside the call. Results are read from the survivors' hpValue
 * and from m_InAttack, which turns false once a hit or EndAttackEvent closes the window. The spark
 * tests call ShowPartical directly or let a hit trigger it. The last test drives the same window
 * from the hunter's attack clip.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.content.animation;
using SchoolEscape.Game.hunter;
using Xunit;

namespace SchoolEscape.Game.Tests.hunter;

public class MeleeWeaponTests : OpponentFixture
{
    /// <summary>A weapon with one attack point of radius 0.3 at a place, targeting the "Player" layer.</summary>
    private static MeleeWeapon Weapon(Vector3 position)
    {
        var go = new GameObject("Weapon");
        go.transform.position = position;
        var weapon = go.AddComponent<MeleeWeapon>();
        weapon.targetLayers = LayerMask.GetMask("Player");
        // The attack root is the weapon's own transform, so moving the weapon moves the sphere
        // that is swept.
        weapon.attackPoints = new[] { new MeleeWeapon.AttackPoint { radius = 0.3f, attackRoot = go.transform } };
        // The template stays inactive, so FindObjectOfType in the tests finds a spark only when
        // the weapon has shown a copy of it.
        var spark = new GameObject("Spark");
        spark.SetActive(false);
        weapon.hitParticle = spark.AddComponent<ParticleSystem>();
        return weapon;
    }

    /// <summary>The computer hunter of a survivor-side match, chasing someone, so its weapon may deal damage.</summary>
    private void HunterWithTarget() => Hunter(new Vector3(10f, 0f, 10f)).lockedPlayer = new GameObject("Target").transform;

    /// <summary>
    /// Sums the life lost by the given survivors, counting from the 3 points a computer survivor
    /// starts with. Survivors left at 2 and 3 give 1 + 0 = 1, so a test can demand one hit without
    /// saying who took it.
    /// </summary>
    private static int HitsTaken(params AiPlayer[] survivors)
    {
        int hits = 0;
        foreach (var s in survivors) hits += 3 - s.hpValue;
        return hits;
    }

    /// <summary>
    /// Both bodies are capsules of radius 0.4 standing 0.3 from the weapon's axis, so the attack
    /// point lies inside the two of them from the first sweep. A total of one hit after ten frames
    /// shows that the first hit ends the swing for the other survivor as well.
    /// </summary>
    [Fact]
    public void Swing_StillPointOverlappingTwoSurvivors_DamagesOneOnceAndCloses()
    {
        HunterWithTarget();
        var a = Survivor("Ai1", new Vector3(0f, 0f, 0.3f));
        var b = Survivor("Ai2", new Vector3(0f, 0f, -0.3f));
        var weapon = Weapon(new Vector3(0f, 1f, 0f));

        weapon.BeginAttackEvent();
        Tick(10);

        Assert.Equal(1, HitsTaken(a, b));
        Assert.False(weapon.m_InAttack);
    }

    [Fact]
    public void Swing_PointMovingThroughSurvivorsOverSteps_DamagesOnlyOncePerSwing()
    {
        HunterWithTarget();
        var survivors = new[] { Survivor("Ai1", new Vector3(1f, 0f, 0f)), Survivor("Ai2", new Vector3(2.5f, 0f, 0f)) };
        var weapon = Weapon(new Vector3(-1f, 1f, 0f));

        weapon.BeginAttackEvent();
        // Thirty steps of 0.15 carry the point from x = -1 to x = 3.5, through the survivors at 1
        // and 2.5. With reach 0.3 + 0.4 = 0.7 it meets the first from about x = 0.3 and the second
        // from about x = 1.8, so a window left open would count two hits.
        for (int i = 0; i < 30; i++)
        {
            weapon.transform.position += new Vector3(0.15f, 0f, 0f);
            Tick();
        }
        Assert.Equal(1, HitsTaken(survivors));

        // A fresh BeginAttackEvent must allow damage again. The total goes from 1 to 2, which also
        // shows that the one-hit limit belongs to a swing and not to the weapon.
        weapon.transform.position = new Vector3(1f, 1f, 0f);
        weapon.BeginAttackEvent();
        Tick(3);
        Assert.Equal(2, HitsTaken(survivors));
    }

    [Fact]
    public void Swing_OwnersOwnCollider_IsIgnoredAndTheWindowStaysOpen()
    {
        HunterWithTarget();
        var owner = Survivor("Owner", new Vector3(0f, 0f, 0f));
        var weapon = Weapon(new Vector3(0f, 1f, 0f));
        // The owner is built as an ordinary survivor on the targeted layer and stands right on the
        // attack point, so only SetOwner keeps it from being hit.
        weapon.SetOwner(owner.gameObject);

        weapon.BeginAttackEvent();
        Tick(5);
        Assert.Equal(3, owner.hpValue);
        Assert.True(weapon.m_InAttack);

        // This survivor appears five frames into the same swing, 0.5 from the point and so within
        // the 0.7 reach. Its loss of one life proves that touching the owner did not use up the
        // swing.
        var other = Survivor("Ai2", new Vector3(0.5f, 0f, 0f));
        Tick(2);
        Assert.Equal(2, other.hpValue);
    }

    [Fact]
    public void Swing_SurvivorSideHunterWithoutTarget_DealsNothingAndShowsNothing()
    {
        // The hunter gets no lockedPlayer, which is the one difference from the setup that deals
        // damage. The overlap is ignored entirely: no life is lost, no spark copy appears and the
        // window is not closed.
        Hunter(new Vector3(10f, 0f, 10f));
        var survivor = Survivor("Ai1", Vector3.zero);
        var weapon = Weapon(new Vector3(0f, 1f, 0f));

        weapon.BeginAttackEvent();
        Tick(5);

        Assert.Equal(3, survivor.hpValue);
        Assert.True(weapon.m_InAttack);
        Assert.Null(EngineObject.FindObjectOfType<ParticleSystem>());
    }

    /// <summary>
    /// Covers both sides of the window: frames before it opens, and frames after it was opened and
    /// closed with no tick between. A survivor standing on the attack point the whole time must
    /// keep all 3 lives.
    /// </summary>
    [Fact]
    public void Swing_OnlyTheOpenWindowDamages()
    {
        HunterWithTarget();
        var survivor = Survivor("Ai1", Vector3.zero);
        var weapon = Weapon(new Vector3(0f, 1f, 0f));

        Tick(3);
        weapon.BeginAttackEvent();
        weapon.EndAttackEvent();
        Tick(3);

        Assert.Equal(3, survivor.hpValue);
    }

    [Fact]
    public void Hit_SparkCopyPlaysAtTheAttackRootAndIsRemovedOnceDone()
    {
        HunterWithTarget();
        Survivor("Ai1", Vector3.zero);
        var weapon = Weapon(new Vector3(0f, 1f, 0f));
        var template = weapon.hitParticle;
        template.startLifetime = 0.2f;
        template.burstCount = 4;

        weapon.BeginAttackEvent();
        // Stops at the frame the hit closes the window, so the spark is examined while it is still
        // playing; its particles last only 0.2 seconds.
        Host.TickUntil(() => !weapon.m_InAttack, 3);

        var spark = EngineObject.FindObjectOfType<ParticleSystem>();
        Assert.NotNull(spark);
        // The weapon must play a copy and leave the template alone, since the template has to
        // serve later hits.
        Assert.NotSame(template, spark);
        Assert.True(spark.isPlaying);
        Assert.Equal(new Vector3(0f, 1f, 0f), spark.transform.position);
        // One and a half seconds is well past the 0.2 second lifetime, so by then no active
        // particle system may be left, while the template must still exist.
        Tick(Frames(1.5f));
        Assert.Null(EngineObject.FindObjectOfType<ParticleSystem>());
        Assert.True(template != null);
    }

    [Fact]
    public void Hit_AfterTheSparkHid_ReplaysTheSameCopyWithoutAllocating()
    {
        HunterWithTarget();
        var weapon = Weapon(new Vector3(0f, 1f, 0f));
        weapon.hitParticle.startLifetime = 0.2f;
        weapon.hitParticle.burstCount = 4;
        // No sweep runs in this test, so the attack point that marks where the hit is has to be
        // put into pts by hand before ShowPartical.
        weapon.pts = weapon.attackPoints[0];
        weapon.ShowPartical();
        var first = EngineObject.FindObjectOfType<ParticleSystem>();
        Tick(Frames(1.5f));

        weapon.ShowPartical();
        Assert.Same(first, EngineObject.FindObjectOfType<ParticleSystem>());
        Assert.True(first.isPlaying);
        // The ticks inside the measured action let the spark finish and hide before the next call,
        // so every round reuses the hidden copy. Without them the copy would still be playing and
        // another one would be needed.
        Assert.Equal(0, AllocationMeter.SteadyBytes(() => { weapon.ShowPartical(); Tick(Frames(1.5f)); }, 2));
    }

    [Fact]
    public void Hit_WhileTheLastSparkStillPlays_PlaysAnotherCopyWhereTheNewHitIs()
    {
        HunterWithTarget();
        var weapon = Weapon(new Vector3(0f, 1f, 0f));
        weapon.pts = weapon.attackPoints[0];
        weapon.ShowPartical();
        var first = EngineObject.FindObjectOfType<ParticleSystem>();

        // No frame passes between the two calls, so the first copy is still busy. It must keep
        // playing at its old place, neither moved to the new hit at x = 2 nor dragged along with
        // the weapon.
        weapon.transform.position = new Vector3(2f, 1f, 0f);
        weapon.ShowPartical();

        Assert.True(first.isPlaying);
        Assert.Equal(new Vector3(0f, 1f, 0f), first.transform.position);
    }

    [Fact]
    public void Hit_UserDisguisedAsAProp_HurtsAndEndsTheDisguise()
    {
        HunterWithTarget();
        var user = User(Vector3.zero);
        user.lifeValue = 2;
        user.isProp = true;
        // Hiding the body does not hide the user from the sweep, because the fixture puts the
        // collider on the root object and not on the model. The hit takes one life, clears isProp
        // and shows the body again.
        user.body.SetActive(false);
        var weapon = Weapon(new Vector3(0f, 1f, 0f));

        weapon.BeginAttackEvent();
        Tick(3);

        Assert.Equal(1, user.lifeValue);
        Assert.False(user.isProp);
        Assert.True(user.body.activeSelf);
        Assert.False(weapon.m_InAttack);
    }

    /// <summary>
    /// The name PlayerArmature stands for the user only while the user is a survivor. There the
    /// weapon does not treat this object as a computer survivor and its hpValue stays at 3; when
    /// the user plays the hunter the same object is hurt like the others and drops to 2.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Sweep_UserNamedPlayerArmature_IsTheUserOnlyOnTheSurvivorSide(bool survivorSide, bool damaged)
    {
        if (!survivorSide) UserPlaysHunter();
        HunterWithTarget();
        var survivor = Survivor("PlayerArmature", Vector3.zero);
        var weapon = Weapon(new Vector3(0f, 1f, 0f));

        weapon.BeginAttackEvent();
        Tick(3);

        Assert.Equal(damaged, survivor.hpValue == 2);
    }

    [Fact]
    public void AttackClip_ReachesTheHunterAndTheWeaponOnItsModel()
    {
        var hunter = Hunter(new Vector3(10f, 0f, 10f));
        var animator = hunter.gameObject.AddComponent<Engine.Animation.Animator>();
        animator.runtimeAnimatorController = CharacterControllers.Hunter();
        // The weapon sits on the model child while the animator is on the hunter's root, so the
        // clip's events have to reach both objects.
        var weapon = hunter.enemyBody.AddComponent<MeleeWeapon>();
        Tick();

        animator.Play("Attack");
        Host.TickUntil(() => weapon.m_InAttack, Frames(0.5f));
        Assert.True(weapon.m_InAttack, "BeginAttackEvent");
        Host.TickUntil(() => !hunter.canAtk, Frames(0.5f));
        Assert.False(hunter.canAtk, "AttackEvent");
        // No survivor exists here, so a hit cannot close the window; only the clip's
        // EndAttackEvent can. The three waits follow the order of the events in the clip.
        Host.TickUntil(() => !weapon.m_InAttack, Frames(0.5f));
        Assert.False(weapon.m_InAttack, "EndAttackEvent");
    }
}

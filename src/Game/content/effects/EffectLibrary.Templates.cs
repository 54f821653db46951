using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.content.effects;

public static partial class EffectLibrary
{
    /// <summary>The disguise puff: dense soft grey-white clouds rolling out and up, with a few faster wisps; about 0.6 s.</summary>
    private static GameObject BuildSmoke()
    {
        var root = new GameObject(Smoke);
        root.SetActive(false);
        var core = Burst(root, 30, 0.65f, 1.2f, 0.85f, 0.35f, new Color(0.93f, 0.93f, 0.91f, 0.85f), new Color(0.78f, 0.78f, 0.8f, 0f));
        core.gravityModifier = -0.15f;
        core.stopAction = ParticleStopAction.Destroy;
        var wisps = Burst(Child(root, "Wisps"), 14, 0.5f, 2.2f, 0.35f, 0.2f, new Color(1f, 1f, 1f, 0.7f), new Color(0.85f, 0.85f, 0.88f, 0f));
        wisps.gravityModifier = -0.1f;
        return root;
    }

    /// <summary>The hit spark: a white-hot flash and a spray of orange-yellow sparks that arc down; about 0.35 s.</summary>
    private static GameObject BuildHit()
    {
        var root = new GameObject(Hit);
        var sparks = Burst(root, 32, 0.35f, 5f, 0.1f, 0.05f, new Color(1f, 0.95f, 0.5f, 1f), new Color(1f, 0.4f, 0.05f, 0.2f));
        sparks.gravityModifier = 1.2f;
        sparks.playOnAwake = false;
        sparks.stopAction = ParticleStopAction.Destroy;
        var flash = Burst(Child(root, "Flash"), 3, 0.12f, 0f, 0.8f, 0f, new Color(1f, 1f, 0.9f, 1f), new Color(1f, 0.7f, 0.2f, 0f));
        flash.playOnAwake = false;
        return root;
    }

    /// <summary>
    /// The swing trail: pale streak dots shed for a quarter second where the weapon passes; they hang in the air, so
    /// the weapon's own swing draws the arc.
    /// </summary>
    private static GameObject BuildTrail()
    {
        var root = new GameObject(Trail);
        var p = root.AddComponent<ParticleSystem>();
        p.playOnAwake = false;
        p.duration = 0.25f;
        p.rateOverTime = 240f;
        p.maxParticles = 80;
        p.startLifetime = 0.2f;
        p.startSpeed = 0.35f;
        p.startSize = 0.15f;
        p.shapeRadius = 0.05f;
        p.startColor = new Color(0.92f, 0.96f, 1f, 0.75f);
        p.endColor = new Color(0.75f, 0.85f, 1f, 0f);
        return root;
    }

    /// <summary>The flash camera's burst of white light with a ring of glints; about 0.25 s.</summary>
    private static GameObject BuildFlash()
    {
        var root = new GameObject(Flash);
        root.SetActive(false);
        var light = Burst(root, 3, 0.18f, 0f, 1.4f, 0f, new Color(1f, 1f, 1f, 1f), new Color(1f, 1f, 0.95f, 0f));
        light.stopAction = ParticleStopAction.Destroy;
        Burst(Child(root, "Glints"), 16, 0.16f, 3.5f, 0.09f, 0.1f, Color.white, new Color(0.9f, 0.95f, 1f, 0f));
        return root;
    }
}

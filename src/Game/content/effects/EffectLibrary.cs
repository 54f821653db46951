using SchoolEscape.Engine.Assets;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.content.effects;

/// <summary>
/// The particle effect templates of the match, under "Effect/". Two kinds: "Smoke" and "Flash" are built hidden
/// and play when shown, so the effect pool can place them first and then show them; "Hit" and "Trail" are built
/// shown and idle, and play when rewound and played, so a copy never sparks where it was made. Effects that are
/// made per use remove themselves when their last particle dies; the trail stays on its weapon for the next swing.
/// </summary>
public static partial class EffectLibrary
{
    /// <summary>The resource folder the templates are registered under.</summary>
    public const string Folder = "Effect/";

    public const string Smoke = "Smoke";
    public const string Hit = "Hit";
    public const string Trail = "Trail";
    public const string Flash = "Flash";

    /// <summary>Registers every effect template at "Effect/" + its name.</summary>
    public static void RegisterAll(AssetRegistry assets)
    {
        assets.Register(Folder + Smoke, new Template(Smoke, BuildSmoke));
        assets.Register(Folder + Hit, new Template(Hit, BuildHit));
        assets.Register(Folder + Trail, new Template(Trail, BuildTrail));
        assets.Register(Folder + Flash, new Template(Flash, BuildFlash));
    }

    /// <summary>A one-shot emitter on <paramref name="go"/>: a burst that lives its lifetime, and nothing after.</summary>
    private static ParticleSystem Burst(GameObject go, int count, float lifetime, float speed, float size, float radius, Color start, Color end)
    {
        var p = go.AddComponent<ParticleSystem>();
        p.duration = 0.05f;
        p.rateOverTime = 0f;
        p.burstCount = count;
        p.maxParticles = count;
        p.startLifetime = lifetime;
        p.startSpeed = speed;
        p.startSize = size;
        p.shape = ParticleShape.Sphere;
        p.shapeRadius = radius;
        p.startColor = start;
        p.endColor = end;
        return p;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }
}

using SchoolEscape.Engine.Rendering;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.hunter;

public partial class MeleeWeapon
{
    // Hit sparks hide once played and are replayed: a hunter hits often, and a copy per hit is garbage per hit.
    private const int SparkPoolSize = 4;
    [NonSerialized] private ParticleSystem[] _sparks;
    [NonSerialized] private int _nextSpark;

    // The pool is filled as the weapon starts, hidden: a spark first made at a hit in the middle of play would allocate then.
    protected override void Start()
    {
        if (hitParticle == null) return;
        _sparks ??= new ParticleSystem[SparkPoolSize];
        for (int i = 0; i < _sparks.Length; i++)
        {
            if (_sparks[i] != null) continue;
            var made = MakeSpark();
            made.gameObject.SetActive(false);
            _sparks[i] = made;
        }
    }

    /// <summary>A hit spark at the swept point's root, played from its start.</summary>
    public void ShowPartical()
    {
        if (GameSys.IsSurvivorSide && HunterHasNoTarget) return;
        if (hitParticle == null || pts?.attackRoot == null) return;
        var spark = TakeSpark();
        spark.transform.position = pts.attackRoot.position;
        if (!spark.gameObject.activeSelf) spark.gameObject.SetActive(true);
        spark.time = 0f;
        spark.Play();
    }

    /// <summary>An idle spark of the pool, a new one while the pool has room, else the one played longest ago.</summary>
    private ParticleSystem TakeSpark()
    {
        _sparks ??= new ParticleSystem[SparkPoolSize];
        for (int i = 0; i < _sparks.Length; i++)
            if (_sparks[i] != null && _sparks[i].isStopped) return _sparks[i];
        for (int i = 0; i < _sparks.Length; i++)
        {
            if (_sparks[i] != null) continue;
            return _sparks[i] = MakeSpark();
        }
        var oldest = _sparks[_nextSpark];
        _nextSpark = (_nextSpark + 1) % _sparks.Length;
        return oldest;
    }

    private ParticleSystem MakeSpark()
    {
        var made = Instantiate(hitParticle);
        made.loop = false;
        made.stopAction = ParticleStopAction.Disable;
        return made;
    }

    /// <summary>
    /// The swing trail, played in place, for the computer hunter's swings. The user's own swing shows none: a miss
    /// must not look like the start of a hit, which has its spark, sound and shake.
    /// </summary>
    public void ShowTrackPartical()
    {
        if (hitTrackParticle == null || !GameSys.IsSurvivorSide || HunterHasNoTarget) return;
        hitTrackParticle.time = 0f;
        hitTrackParticle.Play();
    }
}

using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;
using SchoolEscape.Game.hunter.classic;

namespace SchoolEscape.Game.hunter;

/// <summary>Turns a hunter model's attack animation into at most one hit per swing.</summary>
public partial class MeleeWeapon : MonoBehaviour
{
    /// <summary>A point along the weapon, swept as a small sphere during the swing.</summary>
    [Serializable]
    public class AttackPoint
    {
        public float radius;
        public Vector3 offset;
        public Transform attackRoot;
    }

    // One sweep buffer for every weapon; contacts beyond 32 in one sweep go unseen.
    private static readonly RaycastHit[] s_RaycastHitCache = new RaycastHit[32];

    public ParticleSystem hitTrackParticle;
    public ParticleSystem hitParticle;
    public LayerMask targetLayers;
    public AttackPoint[] attackPoints = Array.Empty<AttackPoint>();
    public GameObject m_Owner;
    public Vector3[] m_PreviousPos = Array.Empty<Vector3>();
    public bool m_InAttack;
    public AttackPoint pts;

    public void SetOwner(GameObject owner) => m_Owner = owner;

    /// <summary>Animation event at the start of the swing: opens the window and records where each point starts.</summary>
    public void BeginAttackEvent()
    {
        // The user's swing whooshes lightly; only a hit adds its spark, crack and shake.
        PlaySound(SoundName.attack, GameSys.IsSurvivorSide ? SoundManager.EffectVolume : MissVolume);
        m_InAttack = true;
        if (m_PreviousPos.Length != attackPoints.Length) m_PreviousPos = new Vector3[attackPoints.Length];
        for (int i = 0; i < attackPoints.Length; i++)
            if (attackPoints[i]?.attackRoot != null) m_PreviousPos[i] = WorldPosition(attackPoints[i]);
    }

    /// <summary>Animation event when the visible swing begins.</summary>
    public void StartTrackEvent() => ShowTrackPartical();

    /// <summary>Animation event at the end of the swing: closes the window.</summary>
    public void EndAttackEvent() => m_InAttack = false;

    private static Vector3 WorldPosition(AttackPoint point) =>
        point.attackRoot.position + point.attackRoot.TransformVector(point.offset);

    private static bool HunterHasNoTarget
    {
        get
        {
            var hunter = EnemyAI.Instance;
            return hunter == null || hunter.lockedPlayer == null;
        }
    }

    /// <summary>Volume of the whoosh of the user's own swing.</summary>
    public const float MissVolume = 0.3f;

    private static void PlaySound(string clip, float volume = SoundManager.EffectVolume)
    {
        var sound = SoundManager.instance;
        if (sound != null) sound.PlayEffect(clip, volume);
    }
}

using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;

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

    public ParticleSystem hitTrackParticle;
    public ParticleSystem hitParticle;
    public LayerMask targetLayers;
    public AttackPoint[] attackPoints = Array.Empty<AttackPoint>();
    public GameObject m_Owner;

    public void BeginAttackEvent() { }
    public void StartTrackEvent() { }
    public void EndAttackEvent() { }
}

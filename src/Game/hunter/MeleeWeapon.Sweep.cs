using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.core;
using SchoolEscape.Game.match;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.hunter;

public partial class MeleeWeapon
{
    private const string UserObjectName = "PlayerArmature";

    // A point that has not moved still sweeps a hair forward, so it finds what overlaps it.
    private static readonly Vector3 StillSweep = Vector3.forward * 0.0001f;

    protected override void FixedUpdate()
    {
        if (!m_InAttack) return;
        bool survivorSide = GameSys.IsSurvivorSide;
        if (survivorSide && HunterHasNoTarget) return;
        int points = Math.Min(attackPoints.Length, m_PreviousPos.Length);
        for (int i = 0; i < points; i++)
        {
            pts = attackPoints[i];
            if (pts?.attackRoot == null) continue;
            var position = WorldPosition(pts);
            var motion = position - m_PreviousPos[i];
            if (motion.magnitude < 0.001f) motion = StillSweep;
            int count = Physics.SphereCastNonAlloc(position, pts.radius, motion.normalized, s_RaycastHitCache, motion.magnitude,
                Physics.AllLayers, QueryTriggerInteraction.Ignore);
            for (int k = 0; k < count; k++)
            {
                var other = s_RaycastHitCache[k].collider;
                if (other == null) continue;
                if (survivorSide && other.gameObject.name == UserObjectName) CheckDamage(other, pts, false);
                else if (other.CompareTag("Player")) CheckDamage(other, pts, true);
            }
            // The cache is shared by every weapon of the process: a hit left in it would keep its match's scene alive.
            Array.Clear(s_RaycastHitCache, 0, count);
            m_PreviousPos[i] = position;
        }
    }

    /// <summary>
    /// Damages the survivor behind a touched collider while the window is open, then closes it. True when the
    /// collider belongs to a survivor on a target layer, or to the owner (never damaged).
    /// </summary>
    public bool CheckDamage(Collider other, AttackPoint pts, bool isAI)
    {
        return isAI ? DamageComputerSurvivor(other) : DamageUser(other);
    }

    private bool DamageComputerSurvivor(Collider other)
    {
        // A switched-off classic survivor stands aside for the state-machine survivor on the same object.
        var survivor = other.GetComponent<AiPlayer>();
        if (survivor == null || !survivor.enabled) return false;
        if (survivor.gameObject == m_Owner) return true;
        if (!OnTargetLayer(other)) return false;
        if (hitParticle != null && m_InAttack)
        {
            ShowPartical();
            survivor.BeAttack();
            m_InAttack = false;
            PlaySound(SoundName.hit);
            if (!GameSys.IsSurvivorSide) ShakeCamera();
        }
        return true;
    }

    private bool DamageUser(Collider other)
    {
        var user = other.GetComponent<CharacterManager>();
        if (user == null) return false;
        if (user.gameObject == m_Owner) return true;
        if (!OnTargetLayer(other)) return false;
        if (hitParticle != null && m_InAttack)
        {
            ShowPartical();
            user.Hurt();
            m_InAttack = false;
            ShakeCamera();
            var character = CharacterManager.Instance;
            if (character != null && character.isProp) character.ChangeHuman();
            PlaySound(SoundName.hit);
        }
        return true;
    }

    private bool OnTargetLayer(Collider other) => (targetLayers.value & (1 << other.gameObject.layer)) != 0;

    private static void ShakeCamera()
    {
        var camera = CameraManager.Instance;
        if (camera != null) camera.shake();
    }
}

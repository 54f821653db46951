/*
 * Builds the keyframed poses and motions that the Player and Hunter controllers in
 * CharacterControllers put into their states. Each factory makes a new clip from a name, a length
 * in seconds and a loop flag, then chains curves whose numbers run in pairs of time and value for
 * one joint property; joints are addressed by the name strings in HumanoidBones. In the looping
 * clips every curve ends, at the clip's full length, on the value it began with, so the repeat has
 * no jump; keep that when editing a key. Events are plain strings fired at a time within the clip,
 * so renaming one means changing whatever listens for it.
 */
using SchoolEscape.Engine.Animation;
using static SchoolEscape.Game.content.animation.HumanoidBones;

namespace SchoolEscape.Game.content.animation;

/// <summary>
/// Procedural clips for the humanoid rig. Angles are degrees of offset from the model's rest pose:
/// X swings a limb forward (negative) and back, Z lifts an arm sideways.
/// </summary>
public static class CharacterClips
{
    /// <summary>
    /// A slow breath that peaks at 1 s, halfway through the loop. The arms never return to 0 but
    /// swing between 4 and 7 degrees away from the sides, with opposite signs because the same Z
    /// sign would tilt both arms the same way. The player's blend tree uses this clip at Speed 0,
    /// while the hunter has it as a state of its own.
    /// </summary>
    public static AnimationClip Idle() => new AnimationClip("Idle", 2f, loop: true)
        .Curve(Spine, BoneProperty.RotationX, 0f, 0f, 1f, 2f, 2f, 0f)
        .Curve(Head, BoneProperty.RotationY, 0f, 0f, 1f, 4f, 2f, 0f)
        .Curve(ArmL, BoneProperty.RotationZ, 0f, 4f, 1f, 7f, 2f, 4f)
        .Curve(ArmR, BoneProperty.RotationZ, 0f, -4f, 1f, -7f, 2f, -4f)
        .Curve(Hips, BoneProperty.PositionY, 0f, 0f, 1f, -0.01f, 2f, 0f);

    /// <summary>A gait cycle: both steps in one cycle of the given length and swing.</summary>
    public static AnimationClip Gait(string name, float cycle, float legSwing, float armSwing, float lean, float bob)
    {
        // Half and quarter marks of the cycle place the keys, so changing the length rescales the
        // whole gait. For Walk, with a cycle of 1.0, h is 0.5 and q is 0.25.
        float h = cycle / 2f, q = cycle / 4f;
        // Left and right legs take opposite signs, and each arm opposes the leg on its own side,
        // as in natural walking. The legs swap once per half cycle, but the hips rise twice, at q
        // and h + q, midway between the leg extremes: Walk lifts them 0.03 at 0.25 s and 0.75 s.
        // The spine has two equal keys, which hold the lean steady.
        return new AnimationClip(name, cycle, loop: true)
            .Curve(LegL, BoneProperty.RotationX, 0f, -legSwing, h, legSwing, cycle, -legSwing)
            .Curve(LegR, BoneProperty.RotationX, 0f, legSwing, h, -legSwing, cycle, legSwing)
            .Curve(ArmL, BoneProperty.RotationX, 0f, armSwing, h, -armSwing, cycle, armSwing)
            .Curve(ArmR, BoneProperty.RotationX, 0f, -armSwing, h, armSwing, cycle, -armSwing)
            .Curve(Spine, BoneProperty.RotationX, 0f, lean, cycle, lean)
            .Curve(Hips, BoneProperty.PositionY, 0f, 0f, q, bob, h, 0f, h + q, bob, cycle, 0f);
    }

    /// <summary>
    /// Sits at Speed 2 in the player's blend tree, between Idle at 0 and Run at 6. The left leg
    /// goes from -28 degrees at 0 s to 28 at 0.5 s and back by 1 s.
    /// </summary>
    public static AnimationClip Walk() => Gait("Walk", 1.0f, 28f, 22f, 3f, 0.03f);
    /// <summary>
    /// Shorter cycle, wider swing and a 12 degree lean compared with Walk; the hips peak at 0.15 s
    /// and 0.45 s. The hunter plays this clip directly as its "Run" state, so a change here shows
    /// on both kinds of character.
    /// </summary>
    public static AnimationClip Run() => Gait("Run", 0.6f, 45f, 40f, 12f, 0.06f);

    /// <summary>
    /// Does not loop: the player's controller goes on to "InAir" after its exit time. The closing
    /// pose, left leg at -35 and arms at 60 degrees, lies near the opening of FreeFall at -25 and
    /// 70, which keeps that 0.1 blend small. The arms start at 5 degrees, inside the range Idle
    /// sways through.
    /// </summary>
    public static AnimationClip JumpStart() => new AnimationClip("JumpStart", 0.3f, loop: false)
        .Curve(LegL, BoneProperty.RotationX, 0f, 0f, 0.3f, -35f)
        .Curve(LegR, BoneProperty.RotationX, 0f, 0f, 0.3f, 10f)
        .Curve(ArmL, BoneProperty.RotationZ, 0f, 5f, 0.3f, 60f)
        .Curve(ArmR, BoneProperty.RotationZ, 0f, -5f, 0.3f, -60f)
        .Event(0.05f, "JumpSoundEvent");

    /// <summary>
    /// A small sway of 10 degrees around a spread pose, looped because a fall has no fixed length.
    /// The player stays in it until "Grounded" is set and both "Jump" and "FreeFall" are clear.
    /// </summary>
    public static AnimationClip FreeFall() => new AnimationClip("FreeFall", 0.8f, loop: true)
        .Curve(LegL, BoneProperty.RotationX, 0f, -25f, 0.4f, -15f, 0.8f, -25f)
        .Curve(LegR, BoneProperty.RotationX, 0f, 5f, 0.4f, 15f, 0.8f, 5f)
        .Curve(ArmL, BoneProperty.RotationZ, 0f, 70f, 0.4f, 80f, 0.8f, 70f)
        .Curve(ArmR, BoneProperty.RotationZ, 0f, -70f, 0.4f, -80f, 0.8f, -70f);

    /// <summary>Crouched at a machine, hands working at the keys.</summary>
    public static AnimationClip Repair() => new AnimationClip("Repair", 0.8f, loop: true)
        .Curve(Hips, BoneProperty.PositionY, 0f, -0.25f, 0.8f, -0.25f)
        .Curve(LegL, BoneProperty.RotationX, 0f, -70f, 0.8f, -70f)
        .Curve(LegR, BoneProperty.RotationX, 0f, -20f, 0.8f, -20f)
        .Curve(Spine, BoneProperty.RotationX, 0f, 20f, 0.8f, 20f)
        .Curve(ArmL, BoneProperty.RotationX, 0f, -70f, 0.2f, -80f, 0.4f, -70f, 0.8f, -70f)
        .Curve(ArmR, BoneProperty.RotationX, 0f, -80f, 0.4f, -70f, 0.6f, -80f, 0.8f, -80f)
        .Curve(Head, BoneProperty.RotationX, 0f, 15f, 0.8f, 15f);

    /// <summary>
    /// A quick recoil that peaks at 0.15 s and takes the remaining 0.45 s to settle. Negative X on
    /// the spine bends it back, against the positive lean of the gaits. The arms finish at 5
    /// degrees rather than 0, close to Idle's 4. The controller leaves this state only after its
    /// exit time and once "Hurt" and "BeAttack" are both down, so the state can outlast the clip.
    /// </summary>
    public static AnimationClip Hurt() => new AnimationClip("Hurt", 0.6f, loop: false)
        .Curve(Spine, BoneProperty.RotationX, 0f, 0f, 0.15f, -20f, 0.6f, 0f)
        .Curve(Head, BoneProperty.RotationX, 0f, 0f, 0.15f, -25f, 0.6f, 0f)
        .Curve(ArmL, BoneProperty.RotationZ, 0f, 0f, 0.15f, 45f, 0.6f, 5f)
        .Curve(ArmR, BoneProperty.RotationZ, 0f, 0f, 0.15f, -45f, 0.6f, -5f);

    /// <summary>Down on the ground, crawling slowly.</summary>
    public static AnimationClip Down() => new AnimationClip("Down", 1.6f, loop: true)
        .Curve(Hips, BoneProperty.PositionY, 0f, -0.55f, 1.6f, -0.55f)
        .Curve(Hips, BoneProperty.RotationX, 0f, 75f, 1.6f, 75f)
        .Curve(Head, BoneProperty.RotationX, 0f, -55f, 1.6f, -55f)
        .Curve(ArmL, BoneProperty.RotationX, 0f, -150f, 0.8f, -120f, 1.6f, -150f)
        .Curve(ArmR, BoneProperty.RotationX, 0f, -120f, 0.8f, -150f, 1.6f, -120f)
        .Curve(LegL, BoneProperty.RotationX, 0f, 10f, 0.8f, -15f, 1.6f, 10f)
        .Curve(LegR, BoneProperty.RotationX, 0f, -15f, 0.8f, 10f, 1.6f, -15f);

    /// <summary>Kneeling beside a teammate, hands on them.</summary>
    public static AnimationClip Heal() => new AnimationClip("Heal", 1.2f, loop: true)
        .Curve(Hips, BoneProperty.PositionY, 0f, -0.35f, 1.2f, -0.35f)
        .Curve(LegL, BoneProperty.RotationX, 0f, -90f, 1.2f, -90f)
        .Curve(LegR, BoneProperty.RotationX, 0f, 10f, 1.2f, 10f)
        .Curve(Spine, BoneProperty.RotationX, 0f, 30f, 0.6f, 35f, 1.2f, 30f)
        .Curve(ArmL, BoneProperty.RotationX, 0f, -60f, 0.6f, -50f, 1.2f, -60f)
        .Curve(ArmR, BoneProperty.RotationX, 0f, -50f, 0.6f, -60f, 1.2f, -50f);

    /// <summary>Raises a camera to the eyes and fires the flash.</summary>
    public static AnimationClip CameraFlash() => new AnimationClip("Camera", 0.9f, loop: false)
        .Curve(ArmL, BoneProperty.RotationX, 0f, 0f, 0.25f, -95f, 0.7f, -95f, 0.9f, 0f)
        .Curve(ArmR, BoneProperty.RotationX, 0f, 0f, 0.25f, -95f, 0.7f, -95f, 0.9f, 0f)
        .Curve(ArmL, BoneProperty.RotationZ, 0f, 0f, 0.25f, -20f, 0.7f, -20f, 0.9f, 0f)
        .Curve(ArmR, BoneProperty.RotationZ, 0f, 0f, 0.25f, 20f, 0.7f, 20f, 0.9f, 0f);

    /// <summary>
    /// A two-handed overhead swing. The weapon's window opens at the wind-up, the visible trail starts as the
    /// blow comes down, the hit registers at its bottom, and the window closes on the follow-through.
    /// </summary>
    public static AnimationClip Attack() => new AnimationClip("Attack", 1.1f, loop: false)
        .Curve(ArmR, BoneProperty.RotationX, 0f, 0f, 0.35f, -160f, 0.6f, -20f, 0.85f, 10f, 1.1f, 0f)
        .Curve(ArmL, BoneProperty.RotationX, 0f, 0f, 0.35f, -140f, 0.6f, -30f, 0.85f, 0f, 1.1f, 0f)
        .Curve(Spine, BoneProperty.RotationX, 0f, 0f, 0.35f, -12f, 0.6f, 25f, 1.1f, 0f)
        .Curve(Spine, BoneProperty.RotationY, 0f, 0f, 0.35f, -15f, 0.6f, 15f, 1.1f, 0f)
        .Event(0.3f, "BeginAttackEvent")
        .Event(0.38f, "StartTrackEvent")
        .Event(0.55f, "AttackEvent")
        .Event(0.75f, "EndAttackEvent");

    /// <summary>Dazzled by a flash: hands over the eyes, staggering.</summary>
    public static AnimationClip Stun() => new AnimationClip("Dazzy", 1.0f, loop: true)
        .Curve(ArmL, BoneProperty.RotationX, 0f, -130f, 1f, -130f)
        .Curve(ArmR, BoneProperty.RotationX, 0f, -130f, 1f, -130f)
        .Curve(ArmL, BoneProperty.RotationZ, 0f, -25f, 1f, -25f)
        .Curve(ArmR, BoneProperty.RotationZ, 0f, 25f, 1f, 25f)
        .Curve(Head, BoneProperty.RotationX, 0f, 10f, 1f, 10f)
        .Curve(Spine, BoneProperty.RotationZ, 0f, -10f, 0.5f, 10f, 1f, -10f);

    /// <summary>Stands and turns the head left and right, searching.</summary>
    public static AnimationClip LookAround() => new AnimationClip("IdleLookAround", 3f, loop: true)
        .Curve(Head, BoneProperty.RotationY, 0f, 0f, 0.75f, 55f, 1.5f, 0f, 2.25f, -55f, 3f, 0f)
        .Curve(Spine, BoneProperty.RotationY, 0f, 0f, 0.75f, 15f, 1.5f, 0f, 2.25f, -15f, 3f, 0f)
        .Curve(ArmL, BoneProperty.RotationZ, 0f, 6f, 3f, 6f)
        .Curve(ArmR, BoneProperty.RotationZ, 0f, -6f, 3f, -6f);
}

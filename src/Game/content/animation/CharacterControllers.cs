using SchoolEscape.Engine.Animation;
using static SchoolEscape.Engine.Animation.AnimatorConditionMode;
using static SchoolEscape.Engine.Animation.AnimatorControllerParameterType;

namespace SchoolEscape.Game.content.animation;

/// <summary>The animation controllers of the characters, with the parameter and state names the game sets.</summary>
public static class CharacterControllers
{
    /// <summary>
    /// The user's character on either side, and the computer survivors: locomotion blended by "Speed" and played
    /// at "MotionSpeed" (the stick's push),
    /// jumping and falling, repairing, hurt ("Hurt" or "BeAttack"), down ("Death"), healing, the camera flash
    /// and the hunter's swing, played by name as "Attack".
    /// </summary>
    public static AnimatorController Player()
    {
        var c = new AnimatorController("Player")
            .AddParameter("Speed", Float).AddParameter("MotionSpeed", Float, 1f)
            .AddParameter("Grounded", Bool, 1f).AddParameter("Jump", Bool).AddParameter("FreeFall", Bool)
            .AddParameter("Repair", Bool).AddParameter("Hurt", Bool).AddParameter("BeAttack", Bool)
            .AddParameter("Death", Bool).AddParameter("Heal", Bool).AddParameter("Camera", Trigger);

        var move = c.AddState("Locomotion", new BlendTree1D("Locomotion", "Speed")
            .Add(CharacterClips.Idle(), 0f).Add(CharacterClips.Walk(), 2f).Add(CharacterClips.Run(), 6f))
            .SpeedFrom("MotionSpeed");
        var jump = c.AddState("JumpStart", CharacterClips.JumpStart());
        var air = c.AddState("InAir", CharacterClips.FreeFall());
        var repair = c.AddState("Repair", CharacterClips.Repair());
        var hurt = c.AddState("Hurt", CharacterClips.Hurt());
        var down = c.AddState("Down", CharacterClips.Down());
        var heal = c.AddState("Heal", CharacterClips.Heal());
        var camera = c.AddState("Camera", CharacterClips.CameraFlash());
        var attack = c.AddState("Attack", CharacterClips.Attack());

        c.AddAnyStateTransition(down, 0.2f).When(If, "Death");
        c.AddAnyStateTransition(hurt, 0.05f).When(If, "Hurt").When(IfNot, "Death");
        c.AddAnyStateTransition(hurt, 0.05f).When(If, "BeAttack").When(IfNot, "Death");
        c.AddAnyStateTransition(camera, 0.1f).When(If, "Camera").When(IfNot, "Death");
        down.AddTransition(move, 0.3f).When(IfNot, "Death");
        hurt.AddTransition(move, 0.2f).AfterExitTime().When(IfNot, "Hurt").When(IfNot, "BeAttack");
        move.AddTransition(jump, 0.05f).When(If, "Jump");
        move.AddTransition(air, 0.2f).When(If, "FreeFall");
        jump.AddTransition(air, 0.1f).AfterExitTime();
        air.AddTransition(move, 0.1f).When(If, "Grounded").When(IfNot, "Jump").When(IfNot, "FreeFall");
        move.AddTransition(repair, 0.2f).When(If, "Repair");
        repair.AddTransition(move, 0.2f).When(IfNot, "Repair");
        move.AddTransition(heal, 0.2f).When(If, "Heal");
        heal.AddTransition(move, 0.2f).When(IfNot, "Heal");
        camera.AddTransition(move, 0.2f).AfterExitTime();
        attack.AddTransition(move, 0.15f).AfterExitTime();
        return c;
    }

    /// <summary>
    /// The computer hunter: states "Run", "IdleLookAround", "Attack" and "Dazzy" played by name, the same states
    /// reached by the triggers "run", "idle", "look", "attack" and "dazzy", and the stun held until "isDazzy" drops.
    /// </summary>
    public static AnimatorController Hunter()
    {
        var c = new AnimatorController("Hunter")
            .AddParameter("run", Trigger).AddParameter("idle", Trigger).AddParameter("look", Trigger)
            .AddParameter("attack", Trigger).AddParameter("dazzy", Trigger).AddParameter("isDazzy", Bool);

        var idle = c.AddState("Idle", CharacterClips.Idle());
        var run = c.AddState("Run", CharacterClips.Run());
        var look = c.AddState("IdleLookAround", CharacterClips.LookAround());
        var attack = c.AddState("Attack", CharacterClips.Attack());
        var dazzy = c.AddState("Dazzy", CharacterClips.Stun());
        dazzy.behaviours.Add(new SetBoolOnEnter("isDazzy"));

        c.AddAnyStateTransition(dazzy, 0.1f).When(If, "dazzy");
        c.AddAnyStateTransition(run, 0.15f).When(If, "run");
        c.AddAnyStateTransition(idle, 0.2f).When(If, "idle");
        c.AddAnyStateTransition(look, 0.2f).When(If, "look");
        c.AddAnyStateTransition(attack, 0.05f).When(If, "attack").canTransitionToSelf = true;
        attack.AddTransition(look, 0.2f).AfterExitTime();
        dazzy.AddTransition(run, 0.2f).When(IfNot, "isDazzy");
        return c;
    }
}

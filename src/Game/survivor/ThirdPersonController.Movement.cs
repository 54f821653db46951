/*
 * Tests the ground, moves the character horizontally and runs the footstep sound. GroundedCheck
 * comes first in the frame because the jump and footstep code read Grounded. Move then eases
 * _speed, turns the body and moves the controller, using the _verticalVelocity that JumpAndGravity
 * left in the previous frame.
 */
using SchoolEscape.Engine.Audio;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.core;

namespace SchoolEscape.Game.survivor;

public partial class ThirdPersonController
{
    private const float HurtSpeed = 2f;
    private const float SpeedOffset = 0.1f;
    private const float FootstepSpeed = 3f;
    private const float FootstepVolume = 0.5f;

    private void GroundedCheck()
    {
        var p = transform.position;
        // The default offset of -0.14 is subtracted, so the centre sits 0.14 above the transform,
        // and the 0.28 radius reaches 0.14 below it.
        var spherePosition = new Vector3(p.x, p.y - GroundedOffset, p.z);
        Grounded = Physics.CheckSphere(spherePosition, GroundedRadius, GroundLayers, QueryTriggerInteraction.Ignore);
        if (_hasAnimator) _animator.SetBool(_animIDGrounded, Grounded);
    }

    private void Move()
    {
        float dt = Time.deltaTime;
        var move = _input.move;
        bool noInput = move.sqrMagnitude < 1e-10f;

        // Hurt outranks sprinting, and sprinting outranks walking; having no input then overrides
        // them all with 0.
        float targetSpeed = isHurt ? HurtSpeed : sprintProp || _input.sprint ? SprintSpeed : MoveSpeed;
        if (noInput) targetSpeed = 0f;

        var velocity = _controller.velocity;
        float currentHorizontalSpeed = new Vector3(velocity.x, 0f, velocity.z).magnitude;
        float inputMagnitude = _input.analogMovement ? move.magnitude : 1f;

        // Outside the 0.1 band the speed eases from the measured velocity: from 0 towards 4 with
        // dt 0.02 and rate 10, the step is 0.2 of the way, giving 0.8. Inside it the speed snaps
        // to the target, which easing alone would only approach.
        if (currentHorizontalSpeed < targetSpeed - SpeedOffset || currentHorizontalSpeed > targetSpeed + SpeedOffset)
        {
            _speed = Mathf.Lerp(currentHorizontalSpeed, targetSpeed * inputMagnitude, dt * SpeedChangeRate);
            _speed = Mathf.RoundToInt(_speed * 1000f) / 1000f;
        }
        else _speed = targetSpeed;

        _animationBlend = Mathf.Lerp(_animationBlend, targetSpeed, dt * SpeedChangeRate);

        if (!noInput)
        {
            float cameraYaw = _mainCamera != null ? _mainCamera.transform.eulerAngles.y : 0f;
            // With x passed first the angle is measured from forward: (0, 1) gives 0 and (1, 0)
            // gives 90 degrees, before the camera's yaw is added. Without input the old heading
            // stays, so the character slows down along it.
            _targetRotation = Mathf.Atan2(move.x, move.y) * Mathf.Rad2Deg + cameraYaw;
            float rotation = Mathf.SmoothDampAngle(transform.eulerAngles.y, _targetRotation, ref _rotationVelocity, RotationSmoothTime, dt);
            transform.rotation = Quaternion.Euler(0f, rotation, 0f);
        }

        var targetDirection = Quaternion.Euler(0f, _targetRotation, 0f) * Vector3.forward;
        _controller.Move(targetDirection.normalized * (_speed * dt) + new Vector3(0f, _verticalVelocity, 0f) * dt);

        PlayFootsteps();

        if (_hasAnimator && !isHurt)
        {
            _animator.SetFloat(_animIDSpeed, _animationBlend);
            _animator.SetFloat(_animIDMotionSpeed, inputMagnitude);
        }
    }

    /// <summary>The footstep loop shares the first secondary channel with the decoding sound, so only our own clips are stopped when slowing down.</summary>
    private void PlayFootsteps()
    {
        var sound = SoundManager.instance;
        if (sound == null || sound.m_Other == null) return;
        var channel = sound.m_Other;
        // Starting needs an empty channel, so a decoding sound is not replaced. A loop that has
        // started above 3 goes on until the speed falls to 0.1, which avoids restarts around a
        // single limit.
        if (_speed > FootstepSpeed && channel.clip == null)
        {
            bool disguised = characterManager != null && characterManager.isProp;
            sound.PlayOtherMusic(disguised ? SoundName.propRun : SoundName.run, FootstepVolume);
        }
        else if ((PlaysFootsteps(channel) && _speed <= SpeedOffset) || !Grounded)
        {
            sound.StopOtherMusic();
        }
    }

    private static bool PlaysFootsteps(AudioSource channel)
    {
        var clip = channel.clip;
        return clip != null && (clip.name == SoundName.run || clip.name == SoundName.propRun);
    }
}

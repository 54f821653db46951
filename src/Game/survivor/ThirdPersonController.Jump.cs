using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.survivor;

public partial class ThirdPersonController
{
    private const float GroundedFallSpeed = -2f;

    /// <summary>Vertical speed the next move carries, m/s, positive up.</summary>
    public float VerticalVelocity => _verticalVelocity;

    private void JumpAndGravity()
    {
        float dt = Time.deltaTime;
        bool down = characterManager != null && characterManager.death;
        if (Grounded && !down)
        {
            _fallTimeoutDelta = FallTimeout;
            if (_hasAnimator)
            {
                _animator.SetBool(_animIDJump, false);
                _animator.SetBool(_animIDFreeFall, false);
            }
            // Pressed onto the ground so the controller keeps touching it on slopes.
            if (_verticalVelocity < 0f) _verticalVelocity = GroundedFallSpeed;
            if (_input.jump && _jumpTimeoutDelta <= 0f)
            {
                _verticalVelocity = Mathf.Sqrt(JumpHeight * -2f * Gravity);
                if (_hasAnimator) _animator.SetBool(_animIDJump, true);
            }
            if (_jumpTimeoutDelta >= 0f) _jumpTimeoutDelta -= dt;
        }
        else
        {
            _jumpTimeoutDelta = JumpTimeout;
            if (_fallTimeoutDelta >= 0f) _fallTimeoutDelta -= dt;
            else if (_hasAnimator && !Grounded && GameSys.Instance != null && GameSys.Instance.startGame) _animator.SetBool(_animIDFreeFall, true);
            _input.jump = false;
            // A downed survivor lies on the ground: without this press its fall speed would grow for the whole revive
            // window and every frame's sweep would cut a longer and longer move into steps.
            if (Grounded && _verticalVelocity < 0f) _verticalVelocity = GroundedFallSpeed;
        }

        if (_verticalVelocity < _terminalVelocity) _verticalVelocity += Gravity * dt;
        if (_verticalVelocity < -_terminalVelocity) _verticalVelocity = -_terminalVelocity;
    }
}

/*
 * Steps a particle effect by one slice of time: live particles age and move first, then new ones
 * are emitted, so a fresh particle is not moved until the next step. Advance drives both halves,
 * and they share the _particles array, whose first _count entries are the live ones. Emission
 * turns elapsed time into whole spawns, and a finished effect waits for its last particle before
 * Finish acts on its object.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Rendering;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;
    private static uint _nextSeed = 0x9E3779B9u;

    /// <summary>Ages, moves and emits for one frame of scaled time.</summary>
    internal void Advance(float dt)
    {
        if (dt <= 0f || !_enabled) return;
        AgeParticles(dt);
        if (_emitting)
        {
            _time += dt;
            if (_time >= duration && !loop)
            {
                // Emits only for the part of the step inside the duration: from 0.9 s, a 0.2 s
                // step with duration 1 emits for 0.1 s.
                EmitFor(dt - (_time - duration));
                _time = duration;
                _emitting = false;
                _playing = false;
                _finishing = stopAction != ParticleStopAction.None;
            }
            else
            {
                EmitFor(dt);
                // A long step may cross several cycles, each with its own burst; a zero duration
                // would never leave the inner loop.
                if (loop && duration > 0f)
                    while (_time >= duration) { _time -= duration; Burst(); }
            }
        }
        if (_finishing && !_playing && _count == 0) Finish();
    }

    private void AgeParticles(float dt)
    {
        var g = new Vector3(0f, -Gravity * gravityModifier * dt, 0f);
        // Backwards, because removal moves the last live particle into the gap, and that one has
        // already been stepped.
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.velocity += g;
            p.position += p.velocity * dt;
            p.color = Color.Lerp(startColor, endColor, p.age / p.lifetime);
        }
    }

    private void EmitFor(float dt)
    {
        // The fraction carries over: at 20 per second, 0.016 s steps add 0.32 each, so the fourth
        // spawns one and keeps 0.28.
        _emitDebt += MathF.Max(0f, rateOverTime) * MathF.Max(0f, dt);
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            Spawn();
        }
    }

    private void Spawn()
    {
        int cap = Math.Max(1, maxParticles);
        if (_particles is null || _particles.Length < cap) Array.Resize(ref _particles, cap);
        if (_count >= cap) return;
        // Zero marks an unseeded effect, and the shifts in Next could never leave it.
        if (_seed == 0) _seed = _nextSeed += 0x6D2B79F5u;
        var t = transform;
        Vector3 local, direction;
        if (shape == ParticleShape.Cone)
        {
            // The square root spreads points evenly over the disc's area instead of crowding its
            // centre.
            float a = Next() * MathF.PI * 2f, r = MathF.Sqrt(Next()) * shapeRadius;
            local = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
            float spread = MathF.Tan(coneAngle * Mathf.Deg2Rad) * MathF.Sqrt(Next());
            float b = Next() * MathF.PI * 2f;
            direction = new Vector3(MathF.Cos(b) * spread, MathF.Sin(b) * spread, 1f).normalized;
        }
        else
        {
            direction = new Vector3(Next() * 2f - 1f, Next() * 2f - 1f, Next() * 2f - 1f).normalized;
            if (direction.sqrMagnitude == 0f) direction = Vector3.up;
            local = direction * (shapeRadius * Next());
        }
        _particles[_count++] = new Particle
        {
            position = t.TransformPoint(local),
            velocity = t.TransformDirection(direction) * startSpeed,
            lifetime = MathF.Max(0.01f, startLifetime),
            size = startSize,
            color = startColor,
        };
    }

    /// <summary>Uniform in [0, 1), from the effect's own sequence so effects never shift the game's random draws.</summary>
    private float Next()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        // Keeps 24 bits, which a float holds exactly, so the result cannot round up to 1.
        return (_seed >> 8) * (1f / 16777216f);
    }

    private void Finish()
    {
        _finishing = false;
        if (stopAction == ParticleStopAction.Destroy) EngineObject.Destroy(_gameObject);
        else _gameObject.SetActive(false);
    }
}

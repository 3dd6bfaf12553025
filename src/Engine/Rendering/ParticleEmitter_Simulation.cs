/*
 * Steps the live particles, then handles steady emission, then checks whether the object is
 * finished. Particles spawned here are first aged on the next call.
 */
using System.Numerics;

namespace FrontlineDelta.Engine.Rendering;

public sealed partial class ParticleEmitter
{
    private static readonly Vector3 s_gravity = new(0f, -9.81f, 0f);

    /// <summary>Advances every particle by <paramref name="deltaSeconds"/> of scaled time; the dead are swapped out of the live range.</summary>
    internal void Simulate(float deltaSeconds)
    {
        if (deltaSeconds <= 0f)
        {
            return;
        }

        var acceleration = s_gravity * GravityModifier;
        // Clamped at zero so a long step stops a particle instead of reversing it: drag 2 over 0.6
        // s would give -0.2.
        var damping = MathF.Max(0f, 1f - (Drag * deltaSeconds));
        for (var i = 0; i < _alive;)
        {
            ref var p = ref _particles[i];
            p.AgeSeconds += deltaSeconds;
            if (p.AgeSeconds >= p.LifetimeSeconds)
            {
                // The last live particle fills the gap, and i stays put so that one is stepped
                // too.
                _particles[i] = _particles[--_alive];
                continue;
            }

            p.Velocity = (p.Velocity + (acceleration * deltaSeconds)) * damping;
            p.Position += p.Velocity * deltaSeconds;
            var t = p.NormalizedAge;
            p.Size = StartSize + ((EndSize - StartSize) * t);
            p.Color = Vector4.Lerp(StartColor, EndColor, t);
            i++;
        }

        if (IsEmitting)
        {
            _emitElapsed += deltaSeconds;
            _emitDebt += RatePerSecond * deltaSeconds;
            // The fraction carries over: 30 per second over 0.05 s owes 1.5, spawning 1 and
            // keeping 0.5.
            var whole = (int)_emitDebt;
            if (whole > 0)
            {
                _emitDebt -= whole;
                Emit(whole);
            }

            if (DurationSeconds > 0f && _emitElapsed >= DurationSeconds)
            {
                IsEmitting = false;
            }
        }

        if (DestroyWhenFinished && !IsAlive)
        {
            Destroy(GameObject);
        }
    }
}

using System.Numerics;

namespace Glimmock.Engine;

/// <summary>Moving, ageing and spawning particles.</summary>
public sealed partial class ParticleEmitter
{
    /// <summary>Advances the particles by <paramref name="dt"/> seconds and emits what the rate owes.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0))
            return;
        var gravity = WorldGravity * GravityModifier;
        if (SimulationSpace == ParticleSimulationSpace.Local && gravity != Vector2.Zero)
            gravity = Rotate(gravity, -Transform.Rotation);
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order among particles does not matter: the last one fills the gap.
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
        }
        if (!playing || !(EmissionRate > 0))
            return;
        emitDebt += (double)EmissionRate * dt;
        // The small allowance keeps 50 frames of 0.2 owed from adding up to 9.999… and losing a particle.
        var due = (int)(emitDebt + 1e-6);
        emitDebt -= due;
        for (var i = 0; i < due; i++)
        {
            if (count < particles.Length)
                Spawn();
        }
    }

    private void Spawn()
    {
        var local = new Vector2((NextFloat() - 0.5f) * EmitterShape.X, (NextFloat() - 0.5f) * EmitterShape.Y);
        var angle = Direction + (NextFloat() - 0.5f) * SpreadAngle;
        var speed = StartSpeed + (NextFloat() * 2 - 1) * StartSpeedSpread;
        var (s, c) = MathF.SinCos(angle * (MathF.PI / 180f));
        var velocity = new Vector2(c * speed, s * speed);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            var w = Transform.TransformPoint(new Vector3(local, 0));
            local = new Vector2(w.X, w.Y);
            velocity = Rotate(velocity, Transform.Rotation);
        }
        particles[count++] = new Particle
        {
            Position = local,
            Velocity = velocity,
            Age = 0,
            Lifetime = MathF.Max(StartLifetime, 1e-4f),
            Size = StartSize,
        };
    }

    /// <summary>xorshift32: tiny, fast and the same on every machine.</summary>
    private float NextFloat()
    {
        var x = rng;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        rng = x;
        return (x >> 8) * (1f / 16777216f);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}

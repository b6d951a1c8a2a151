/*
 * Advances a particle system by one time step and creates its new particles. Each step first ages,
 * moves and drops the live particles, then, while emission is on, works out how many are due from
 * the rate and the bursts. Births go through Emit, which calls Spawn while there is room below
 * MaxParticles. Spawn samples the shape in local space and appends to the particles array, whose
 * first ParticleCount entries are the live ones.
 */
using System.Numerics;

namespace Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// Fraction of a particle still owed between steps: at rate 10 and 0.016 s steps it grows by
    /// 0.16, so the seventh step emits one and keeps 0.12.
    /// </summary>
    private float emitAccumulator;

    /// <summary>Advances the system by <paramref name="deltaTime"/> seconds: ages, moves, emits.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        // Ageing comes before emission so that newborns start at age 0 and are not moved in the
        // step that creates them.
        Age(deltaTime);
        if (IsEmitting)
        {
            EmitOver(deltaTime);
        }

        // A finished one-shot keeps playing until its last particle dies.
        if (IsPlaying && !IsEmitting && ParticleCount == 0)
        {
            IsPlaying = false;
        }
    }

    private void Age(float deltaTime)
    {
        var pull = new Vector3(0f, -Gravity * GravityModifier * deltaTime, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local && pull != Vector3.Zero)
        {
            // Gravity pulls down in the world, whatever way the emitter is turned.
            pull = Transform.InverseTransformDirection(pull);
        }

        // Survivors are packed to the front in place, in order; write never passes read, so no
        // unread particle is overwritten.
        var write = 0;
        for (var read = 0; read < ParticleCount; read++)
        {
            var p = particles[read];
            p.age += deltaTime;
            if (p.age >= p.lifetime)
            {
                continue;
            }

            p.velocity += pull;
            p.position += p.velocity * deltaTime;
            particles[write++] = p;
        }

        ParticleCount = write;
    }

    private void EmitOver(float deltaTime)
    {
        var start = Time;
        var end = start + deltaTime;
        // The floor keeps a zero Duration from looping forever below, where each wrap subtracts
        // one cycle.
        var cycle = Math.Max(Duration, 1e-3f);
        emitAccumulator += RateOverTime * deltaTime;
        var due = (int)emitAccumulator;
        // The whole part is taken off even if Emit stops at MaxParticles, so refused particles are
        // dropped, not emitted later.
        emitAccumulator -= due;
        Emit(due);

        // A long frame can cross the end of a cycle: bursts on both sides of the wrap still fire.
        while (true)
        {
            var segmentEnd = Math.Min(end, cycle);
            foreach (var burst in bursts)
            {
                // The range is half-open so that no burst fires twice at a boundary. With a cycle
                // of 5, a step from 4.9 to 5.2 covers [4.9, 5) and then [0, 0.2).
                if (burst.Time >= start && burst.Time < segmentEnd)
                {
                    Emit(burst.Count);
                }
            }

            if (end < cycle)
            {
                Time = end;
                return;
            }

            if (!Looping)
            {
                Time = cycle;
                IsEmitting = false;
                return;
            }

            start = 0f;
            end -= cycle;
        }
    }

    private void Spawn()
    {
        if (!seeded)
        {
            // RandomSeed is read only at the first spawn; later changes have no effect.
            randomState = SeedState(RandomSeed != 0 ? RandomSeed : CosmeticRandom.Range(1, int.MaxValue));
            seeded = true;
        }

        if (ParticleCount == particles.Length)
        {
            // Doubles up to MaxParticles, 512 to 1000 for example, and always grows by at least
            // one.
            Array.Resize(ref particles, Math.Min(particles.Length * 2, Math.Max(MaxParticles, particles.Length + 1)));
        }

        var (local, direction) = SampleShape();
        Vector3 position = local, velocity = direction * StartSpeed;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(local);
            velocity = Transform.TransformDirection(direction) * StartSpeed;
        }

        particles[ParticleCount++] = new Particle
        {
            position = position,
            velocity = velocity,
            color = StartColor,
            startSize = StartSize,
            lifetime = Math.Max(StartLifetime, 1e-3f),
            rotation = NextFloat() * MathF.Tau,
            angularVelocity = (NextFloat() * 2f - 1f) * MathF.Tau,
        };
    }

    private (Vector3 Position, Vector3 Direction) SampleShape()
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            {
                var d = RandomDirection();
                // The cube root spreads particles evenly by volume instead of crowding the centre.
                return (d * ShapeRadius * MathF.Cbrt(NextFloat()), d);
            }

            case ParticleShape.Box:
            {
                var p = new Vector3(NextFloat() - 0.5f, NextFloat() - 0.5f, NextFloat() - 0.5f) * BoxSize;
                return (p, Vector3.UnitZ);
            }

            default:
            {
                var angle = NextFloat() * MathF.Tau;
                var (sin, cos) = MathF.SinCos(angle);
                var radial = new Vector3(cos, sin, 0f);
                var spread = MathF.Tan(Math.Clamp(ConeAngle, 0f, 89f) * MathF.PI / 180f);
                // One fraction sets both offset and tilt, so central particles fly straight and
                // rim ones lean by the full ConeAngle; the square root evens out density over the
                // disc.
                var fraction = MathF.Sqrt(NextFloat());
                var direction = Vector3.Normalize(Vector3.UnitZ + radial * spread * fraction);
                return (radial * ShapeRadius * fraction, direction);
            }
        }
    }

    private Vector3 RandomDirection()
    {
        // Uniform height with uniform angle covers the sphere evenly, without bunching at the
        // poles.
        var z = NextFloat() * 2f - 1f;
        var (sin, cos) = MathF.SinCos(NextFloat() * MathF.Tau);
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * cos, r * sin, z);
    }

    // A xorshift generator in a field: systems spawn while the level is played, and a Random object
    // per system would be garbage on every spawn. Uniform in [0, 1) with 24 bits, like a float's mantissa.
    private float NextFloat()
    {
        var x = randomState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        randomState = x;
        return (x >> 8) * (1f / (1 << 24));
    }

    // Spreads the seed's bits; xorshift's state must never be zero.
    private static uint SeedState(int seed)
    {
        var state = unchecked((uint)seed * 2654435761u) ^ 0x9E3779B9u;
        return state == 0 ? 0x9E3779B9u : state;
    }
}

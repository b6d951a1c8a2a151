using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Emits and moves small particles on the CPU in <see cref="Update"/> with the scaled clock, so it behaves
/// the same headless; the drawing backend only draws <see cref="Particles"/>. Settings can change while
/// it plays (a new <see cref="StartColor"/> applies to particles born afterwards).
/// </summary>
public sealed partial class ParticleSystem : Component
{
    /// <summary>Gravity in units per second squared that <see cref="GravityModifier"/> scales.</summary>
    public const float Gravity = 9.81f;

    private static readonly List<ParticleSystem> family = [];
    private readonly List<ParticleBurst> bursts = [];
    private Particle[] particles = new Particle[64];
    private uint randomState = SeedState(1);
    private bool seeded;

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>True: start a new cycle when one ends. False: emit one cycle, then finish.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Start playing as soon as the object is active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds each particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;

    /// <summary>Initial speed in units per second.</summary>
    public float StartSpeed { get; set; } = 5f;

    /// <summary>Initial size in world units.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Colour of newly born particles.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>
    /// Size at death as a fraction of the start size; 1 keeps the size, 0 shrinks particles away.
    /// </summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>How strongly gravity pulls: 0 none, 1 full <see cref="Gravity"/>.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles emitted per second of scaled time while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts in each cycle, by time.</summary>
    public IList<ParticleBurst> Bursts => bursts;

    /// <summary>Most particles alive at once; emission pauses at the limit.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Emission shape.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Radius of the sphere or cone's base disc.</summary>
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Opening half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Size of the box shape.</summary>
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Whether live particles move with the transform.</summary>
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;

    /// <summary>Seed of this system's own random draws; 0 takes one from <see cref="CosmeticRandom"/> when first needed.</summary>
    public int RandomSeed { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot has emitted its cycle and its particles have died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while new particles are being born.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    /// <summary>Number of live particles.</summary>
    public int ParticleCount { get; private set; }

    /// <summary>The live particles, in <see cref="SimulationSpace"/>.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    /// <summary>Size of a particle now, given its start size and age.</summary>
    public float SizeOf(in Particle particle) =>
        particle.startSize * (1f + (EndSizeFactor - 1f) * particle.NormalizedAge);

    /// <summary>A particle's position in world space.</summary>
    public Vector3 WorldPositionOf(in Particle particle) =>
        SimulationSpace == ParticleSimulationSpace.Local ? Transform.TransformPoint(particle.position) : particle.position;

    /// <summary>Starts (or restarts after <see cref="Stop"/>) emitting, with child systems too.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            system.PlayOne();
        }
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> is true.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Family(withChildren))
        {
            system.IsPlaying = false;
            system.IsEmitting = false;
            if (clear)
            {
                system.ParticleCount = 0;
            }
        }
    }

    /// <summary>Removes every live particle, with child systems too; emission carries on if playing.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            system.ParticleCount = 0;
        }
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && ParticleCount < MaxParticles; i++)
        {
            Spawn();
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        RenderWorld.ParticleSystems.Add(this);
        if (PlayOnAwake && !IsPlaying && ParticleCount == 0)
        {
            PlayOne();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => RenderWorld.ParticleSystems.Remove(this);

    /// <inheritdoc />
    protected internal override void Update() => Simulate(Engine.Time.DeltaTime);

    private void PlayOne()
    {
        if (!IsPlaying)
        {
            Time = 0f;
            emitAccumulator = 0f;
        }

        IsPlaying = true;
        IsEmitting = true;
    }

    // The system and its children, in one list kept for every call: game code stops and plays
    // effects every frame, and none of these calls starts another while it walks the list.
    private List<ParticleSystem> Family(bool withChildren)
    {
        if (withChildren)
        {
            GameObject.GetComponentsInChildren(family, includeInactive: true);
        }
        else
        {
            family.Clear();
            family.Add(this);
        }

        return family;
    }
}

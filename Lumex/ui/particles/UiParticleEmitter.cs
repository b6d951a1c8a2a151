using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// Feeds a <see cref="UiParticleRenderer"/> from a rectangle or a circle at a steady rate and in
/// timed bursts, cycle after cycle. Time is the unscaled clock, so a paused screen still sparkles;
/// its random draws are the cosmetic ones, so decoration never moves the gameplay's sequence.
/// </summary>
public sealed class UiParticleEmitter : Base
{
    /// <summary>Where particles go; found on this object or its children when left empty.</summary>
    public UiParticleRenderer? particleRenderer;

    /// <summary>Start playing before the first frame.</summary>
    public bool playOnAwake = true;

    /// <summary>Seconds per cycle.</summary>
    public float duration = 5f;

    /// <summary>Start a new cycle after <see cref="duration"/>.</summary>
    public bool loop = true;

    /// <summary>A particle's life in seconds, over the cycle time.</summary>
    public MinMaxCurve startLifetime = MinMaxCurve.Constant(2f);

    /// <summary>A particle's colour.</summary>
    public MinMaxGradient startColor = MinMaxGradient.Constant(Color.White);

    /// <summary>A particle's size factor.</summary>
    public MinMaxCurve startSize = MinMaxCurve.Constant(1f);

    /// <summary>A particle's rotation in radians.</summary>
    public MinMaxCurve startRotation = MinMaxCurve.Constant(0f);

    /// <summary>A particle's speed in canvas units per second.</summary>
    public MinMaxCurve startSpeed = MinMaxCurve.Constant(50f);

    /// <summary>Particles per second; 0 for bursts alone.</summary>
    public float rateOverTime = 10f;

    /// <summary>The bursts of a cycle, in time order.</summary>
    public List<ParticleBurst> bursts = [];

    /// <summary>The area particles start from.</summary>
    public EmitShape emitShape = EmitShape.Rectangle;

    /// <summary>Position and size factors of the rectangle (x, y, width, height).</summary>
    public Vector4 emitShapeRect = new(0f, 0f, 1f, 1f);

    /// <summary>Centre (x, y) and diameter factor (z) of the circle.</summary>
    public Vector3 emitShapeCircle = new(0f, 0f, 1f);

    /// <summary>Inside the shape or on its outline.</summary>
    public EmitFrom emitFrom = EmitFrom.Volume;

    /// <summary>A fixed launch direction instead of away from the centre.</summary>
    public DirectionOverride overrideDirection = new();

    private readonly EmissionCycle cycle = new();

    /// <summary>Whether the emitter launches particles; setting false stops without clearing.</summary>
    public bool IsPlaying
    {
        get => cycle.Playing;
        set
        {
            if (value)
            {
                Play();
            }
            else
            {
                Stop(clearAll: false);
            }
        }
    }

    /// <summary>Starts a new cycle; the first rate particle comes at the next step.</summary>
    public void Play() => cycle.Play();

    /// <summary>Stops launching; with <paramref name="clearAll"/> the live particles go too.</summary>
    public void Stop(bool clearAll)
    {
        cycle.Stop();
        if (clearAll)
        {
            particleRenderer?.Clear();
        }
    }

    /// <summary>Moves the emitter's clock by <paramref name="dt"/> seconds and launches what is due; the per-frame step, callable from tests.</summary>
    public void Step(float dt)
    {
        var (rate, burst) = cycle.Advance(dt, duration, loop, rateOverTime, bursts);
        var size = RectTransform?.Size ?? Vector2.Zero;
        if (rate)
        {
            Emit(size);
        }

        if (burst != null)
        {
            for (var i = EmissionCycle.BurstCount(burst); i > 0; i--)
            {
                Emit(size);
            }
        }
    }

    /// <summary>Launches one particle from the shape scaled to <paramref name="rectsize"/>.</summary>
    public void Emit(Vector2 rectsize)
    {
        if (particleRenderer == null)
        {
            return;
        }

        var c = cycle.Elapsed;
        var speed = startSpeed.Evaluate(c, CosmeticRandom.Value);
        Vector2 origin;
        Vector2 offset;
        if (emitShape == EmitShape.Circle)
        {
            origin = new Vector2(emitShapeCircle.X, emitShapeCircle.Y);
            var radius = emitShapeCircle.Z * 0.5f * rectsize;
            offset = (emitFrom == EmitFrom.Edge ? OnUnitCircle() : InUnitDisc()) * radius;
        }
        else
        {
            origin = new Vector2(emitShapeRect.X, emitShapeRect.Y);
            var half = rectsize * new Vector2(emitShapeRect.Z, emitShapeRect.W) * 0.5f;
            offset = emitFrom == EmitFrom.Edge ? OnRectangleEdge(half) : new Vector2(CosmeticRandom.Range(-half.X, half.X), CosmeticRandom.Range(-half.Y, half.Y));
        }

        var direction = overrideDirection.active
            ? new Vector2(overrideDirection.x.Evaluate(c, CosmeticRandom.Value), overrideDirection.y.Evaluate(c, CosmeticRandom.Value))
            : offset - origin;
        var length = direction.Length();
        var velocity = length > 1e-6f ? direction / length * speed : Vector2.Zero;
        particleRenderer.Add(
            startLifetime.Evaluate(c, CosmeticRandom.Value),
            startSize.Evaluate(c, CosmeticRandom.Value),
            startRotation.Evaluate(c, CosmeticRandom.Value),
            startColor.Evaluate(CosmeticRandom.Value, CosmeticRandom.Value),
            new Vector3(origin + offset, 0f),
            new Vector3(velocity, 0f));
    }

    protected override void Awake() => particleRenderer ??= GetComponentInChildren<UiParticleRenderer>();

    protected override void Start()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void Update() => Step(Time.UnscaledDeltaTime);

    private static Vector2 InUnitDisc()
    {
        var angle = CosmeticRandom.Range(0f, MathF.Tau);
        var r = MathF.Sqrt(CosmeticRandom.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
    }

    private static Vector2 OnUnitCircle()
    {
        var angle = CosmeticRandom.Range(0f, MathF.Tau);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static Vector2 OnRectangleEdge(Vector2 half)
    {
        var side = CosmeticRandom.Value < 0.5f ? -1f : 1f;
        return CosmeticRandom.Value < 0.5f
            ? new Vector2(CosmeticRandom.Range(-half.X, half.X), side * half.Y)
            : new Vector2(side * half.X, CosmeticRandom.Range(-half.Y, half.Y));
    }
}

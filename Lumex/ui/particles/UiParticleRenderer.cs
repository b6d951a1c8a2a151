using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// Particles drawn in the UI: each is a textured quad whose size, rotation and colour change over
/// its life, moved by its start speed, wind, gravity, a side-to-side wobble and, for particles
/// with an end point, a pull toward it. Raises <see cref="OnParticleDead"/> as each particle dies
/// and <see cref="OnFinished"/> when the last live one has. Time is the unscaled clock, so
/// particles fly while the game is paused. The particles live in one array that only grows, so
/// a renderer in steady use allocates nothing.
/// </summary>
public sealed partial class UiParticleRenderer : MeshGraphic
{
    /// <summary>Half-size of a quad in canvas units; a component of 0 takes half the rectangle on that axis.</summary>
    public Vector2 spriteSize;

    /// <summary>Colour factor over life.</summary>
    public MinMaxGradient colorOverLife = MinMaxGradient.Constant(Color.White);

    /// <summary>Size factor over life.</summary>
    public MinMaxCurve sizeOverLife = MinMaxCurve.Constant(1f);

    /// <summary>Extra rotation over life, in degrees.</summary>
    public MinMaxCurve rotateOverLife = MinMaxCurve.Constant(0f);

    /// <summary>Factor on the start speed over life.</summary>
    public MinMaxCurve velocityOverLife = MinMaxCurve.Constant(1f);

    /// <summary>Sideways push over life.</summary>
    public MinMaxCurve windOverLife = MinMaxCurve.Constant(0f);

    /// <summary>Upward push over life (negative falls).</summary>
    public MinMaxCurve gravityOverLife = MinMaxCurve.Constant(0f);

    /// <summary>Strength of the side-to-side wobble.</summary>
    public MinMaxCurve noiseAmplitude = MinMaxCurve.Constant(0f);

    /// <summary>Frequency of the wobble.</summary>
    public MinMaxCurve noiseFrequency = MinMaxCurve.Constant(0f);

    /// <summary>How far a particle with an end point has been drawn to it (1 lands on it).</summary>
    public MinMaxCurve destinationFactor = MinMaxCurve.Constant(0f);

    /// <summary>Seeds the renderer's own random factors, so particles never touch the gameplay's random sequence.</summary>
    public int seed = 1;

    private Particle[] particles = new Particle[128];
    private int count;
    private Random? random;

    /// <summary>Raised as each particle dies.</summary>
    public event Action? OnParticleDead;

    /// <summary>Raised when a death leaves no live particle.</summary>
    public event Action? OnFinished;

    /// <summary>The number of live particles.</summary>
    public int Count => count;

    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    private Random Random => random ??= new Random(seed);

    /// <summary>Launches a particle that moves freely from <paramref name="startPoint"/> with <paramref name="velocity"/> (canvas units, the renderer's own space).</summary>
    public void Add(float lifetime, float size, float rotation, Color color, Vector3 startPoint, Vector3 velocity)
    {
        ref var p = ref Next(lifetime, size, rotation, color);
        p.startSpeed = velocity;
        p.position = startPoint;
        p.drawPoint = startPoint;
        p.movementMode = MovementMode.Free;
    }

    /// <summary>Launches a particle from <paramref name="startPoint"/> with <paramref name="velocity"/> that lands on <paramref name="endPoint"/> within <paramref name="lifetime"/> seconds.</summary>
    public void Add(float lifetime, float size, float rotation, Color color, Vector3 startPoint, Vector3 velocity, Vector3 endPoint)
    {
        ref var p = ref Next(lifetime, size, rotation, color);
        p.startSpeed = velocity;
        p.position = startPoint;
        p.drawPoint = startPoint;
        p.startPoint = startPoint;
        p.endPoint = endPoint;
        p.movementMode = MovementMode.GotoEnd;
    }

    /// <summary>Removes every particle at once, raising no event.</summary>
    public void Clear()
    {
        count = 0;
        SetVerticesDirty();
    }

    /// <summary>Moves the particles by <paramref name="dt"/> seconds and lets the old ones die; the per-frame step, callable from tests.</summary>
    public void Step(float dt)
    {
        if (count == 0)
        {
            return;
        }

        var kept = 0;
        var died = 0;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.age += p.lifetime > 0f ? dt / p.lifetime : float.PositiveInfinity;
            if (p.age <= 1f)
            {
                Move(ref p, dt);
                particles[kept++] = p;
            }
            else
            {
                died++;
            }
        }

        count = kept;
        SetVerticesDirty();

        // Raised after the list is settled, so a handler may add particles of its own.
        for (var i = 0; i < died; i++)
        {
            OnParticleDead?.Invoke();
            if (i == died - 1 && count == 0)
            {
                OnFinished?.Invoke();
            }
        }
    }

    protected override void Update() => Step(Time.UnscaledDeltaTime);

    protected override void OnPopulateMesh(UiMesh mesh)
    {
        var rect = RectTransform.LocalRect;
        var hw = spriteSize.X > float.Epsilon ? spriteSize.X : rect.width * 0.5f;
        var hh = spriteSize.Y > float.Epsilon ? spriteSize.Y : rect.height * 0.5f;
        var uv = new Rect(0f, 0f, 1f, 1f);
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            if (p.age < 0f || p.age > 1f)
            {
                continue;
            }

            var k = sizeOverLife.Evaluate(p.age, p.noise.X) * p.size;
            var angle = p.rotation + (rotateOverLife.Evaluate(p.age, p.noise.Y) * MathF.PI / 180f);
            var tint = colorOverLife.Evaluate(p.age, p.noise.Z) * p.color;
            mesh.AddQuad(new Vector2(p.drawPoint.X, p.drawPoint.Y), new Vector2(hw * k, hh * k), angle, tint, uv);
        }
    }

    private ref Particle Next(float lifetime, float size, float rotation, Color color)
    {
        if (count == particles.Length)
        {
            Array.Resize(ref particles, particles.Length * 2);
        }

        ref var p = ref particles[count++];
        var r = Random;
        p = new Particle
        {
            lifetime = lifetime,
            size = size,
            rotation = rotation,
            color = color,
            noise = new Vector4(r.NextSingle(), r.NextSingle(), r.NextSingle(), r.NextSingle()),
        };
        SetVerticesDirty();
        return ref p;
    }

    private void Move(ref Particle p, float dt)
    {
        var t = p.age;
        var r = p.noise.W;
        var old = p.position;
        var next = old + (p.startSpeed * (dt * velocityOverLife.Evaluate(t, r)));
        next.X += dt * windOverLife.Evaluate(t, r) * 10f;
        next.Y += dt * gravityOverLife.Evaluate(t, r) * 10f;
        p.position = next;

        var drawn = next;
        if (p.movementMode == MovementMode.GotoEnd)
        {
            var f = destinationFactor.Evaluate(t, r);
            var target = Vector3.Lerp(p.startPoint, p.endPoint, f);
            target.Z = 0f;
            drawn = Vector3.Lerp(next, target, f);
        }

        p.velocity = Vector3.Lerp(p.velocity, drawn - old, Math.Clamp(Time.DeltaTime * 2f, 0f, 1f));
        var speed = p.velocity.Length();
        if (speed > 1e-6f)
        {
            var side = Vector3.Cross(p.velocity / speed, Vector3.UnitZ);
            var sideLength = side.Length();
            if (sideLength > 1e-6f)
            {
                var n = SmoothNoise.At(noiseFrequency.Evaluate(t, r) * t, r * 10f);
                drawn += side / sideLength * (noiseAmplitude.Evaluate(t, r) * speed * ((2f * n) - 1f) * 10f);
            }
        }

        p.drawPoint = drawn;
    }
}

using System.Numerics;
using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// A self-contained sparkle: emitter and drawing in one graphic. Each quad starts at a random
/// point p of the graphic's rectangle, scaled by <see cref="insideScale"/>, and travels in a
/// straight line to p scaled by <see cref="outsideScale"/> over its life, so quads spread out
/// from the middle. Quads come at a steady rate and in timed bursts, cycle after cycle, and are
/// kept in one array that only grows, so a graphic in steady use allocates nothing. Raises
/// <see cref="OnQuadStop"/> as each quad dies and <see cref="OnParticleStop"/> when none are left.
/// Time is the unscaled clock and the random draws are the cosmetic ones.
/// </summary>
public partial class UiSimpleParticle : MeshGraphic
{
    /// <summary>Start playing before the first frame.</summary>
    public bool playOnAwake = true;

    /// <summary>Seconds per cycle.</summary>
    public float duration = 5f;

    /// <summary>Start a new cycle after <see cref="duration"/>.</summary>
    public bool loop = true;

    /// <summary>Quads per second; 0 for bursts alone.</summary>
    public float rateOverTime = 10f;

    /// <summary>The bursts of a cycle, in time order.</summary>
    public List<ParticleBurst> bursts = [];

    /// <summary>Anywhere in the rectangle or on its outline.</summary>
    public EmitFrom emitFrom = EmitFrom.Volume;

    /// <summary>Scale of the random point a quad starts from, per axis.</summary>
    public Vector2 insideScale = new(0.5f, 0.5f);

    /// <summary>Scale of the random point a quad ends at, per axis.</summary>
    public Vector2 outsideScale = new(1.5f, 1.5f);

    /// <summary>A quad's colour, at a random point of the gradient.</summary>
    public MinMaxGradient startColor = MinMaxGradient.Constant(Color.White);

    /// <summary>A quad's life in seconds: a random value between x and y.</summary>
    public Vector2 startLife = new(1f, 1f);

    /// <summary>A quad's size factor: a random value between x and y.</summary>
    public Vector2 startSize = new(1f, 1f);

    /// <summary>Half-size of a quad of size 1, in canvas units.</summary>
    public Vector2 quadSize = new(10f, 10f);

    /// <summary>Turn of every quad in degrees (45 draws squares as diamonds).</summary>
    public float quadRotation;

    /// <summary>Size factor over life.</summary>
    public MinMaxCurve sizeOverLife = MinMaxCurve.Constant(1f);

    /// <summary>Colour factor over life.</summary>
    public MinMaxGradient colorOverLife = MinMaxGradient.Constant(Color.White);

    private Quad[] quads = new Quad[32];
    private int count;
    private readonly EmissionCycle cycle = new();

    /// <summary>Raised as each quad dies.</summary>
    public event Action? OnQuadStop;

    /// <summary>Raised when a death leaves no live quad.</summary>
    public event Action? OnParticleStop;

    /// <summary>The number of live quads.</summary>
    public int Count => count;

    /// <summary>The live quads, oldest first.</summary>
    public ReadOnlySpan<Quad> Quads => quads.AsSpan(0, count);

    /// <summary>Whether new quads are launched; setting false stops without clearing.</summary>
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

    /// <summary>Starts a new cycle; the first rate quad comes at the next step.</summary>
    public void Play() => cycle.Play();

    /// <summary>Stops launching; with <paramref name="clearAll"/> the live quads go too, raising no event.</summary>
    public void Stop(bool clearAll)
    {
        cycle.Stop();
        if (clearAll)
        {
            count = 0;
            SetVerticesDirty();
        }
    }

    /// <summary>Moves the clock by <paramref name="dt"/> seconds: launches what is due, moves the quads and lets the old ones die; the per-frame step, callable from tests.</summary>
    public void Step(float dt)
    {
        Launch(dt);

        if (count == 0)
        {
            return;
        }

        var scale = DriftScale();
        var kept = 0;
        var died = 0;
        for (var i = 0; i < count; i++)
        {
            ref var q = ref quads[i];
            q.age += q.life > 0f ? dt / q.life : float.PositiveInfinity;
            if (q.age <= 1f)
            {
                Move(ref q, dt, scale);
                quads[kept++] = q;
            }
            else
            {
                died++;
            }
        }

        count = kept;
        SetVerticesDirty();

        // Raised after the list is settled, so a handler may launch quads of its own.
        for (var i = 0; i < died; i++)
        {
            OnQuadStop?.Invoke();
            if (i == died - 1 && count == 0)
            {
                OnParticleStop?.Invoke();
            }
        }
    }

    /// <summary>Launches one quad now.</summary>
    public void Emit()
    {
        if (count == quads.Length)
        {
            Array.Resize(ref quads, quads.Length * 2);
        }

        var half = RectTransform.Size * 0.5f;
        var p = emitFrom == EmitFrom.Edge ? OnEdge(half) : new Vector2(CosmeticRandom.Range(-half.X, half.X), CosmeticRandom.Range(-half.Y, half.Y));
        var start = insideScale * p;
        quads[count++] = new Quad
        {
            life = CosmeticRandom.Range(startLife.X, startLife.Y),
            size = CosmeticRandom.Range(startSize.X, startSize.Y),
            color = startColor.Evaluate(CosmeticRandom.Value, CosmeticRandom.Value),
            startPoint = start,
            endPoint = outsideScale * p,
            noise = CosmeticRandom.Value,
            position = start,
        };
        SetVerticesDirty();
    }

    /// <summary>
    /// Moves a live quad by <paramref name="dt"/> seconds; <paramref name="scale"/> is 100 screen
    /// pixels in canvas units, the unit of the drifts of derived graphics. This one goes at an
    /// even pace from its start point to its end point.
    /// </summary>
    protected virtual void Move(ref Quad q, float dt, float scale)
    {
        q.progress = q.age;
        q.position = Vector2.Lerp(q.startPoint, q.endPoint, q.progress);
    }

    protected override void Start()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void Update() => Step(Time.UnscaledDeltaTime);

    protected override void OnPopulateMesh(UiMesh mesh)
    {
        var uv = new Rect(0f, 0f, 1f, 1f);
        var angle = quadRotation * MathF.PI / 180f;
        for (var i = 0; i < count; i++)
        {
            ref var q = ref quads[i];
            var k = sizeOverLife.Evaluate(q.age, q.noise) * q.size;
            var tint = colorOverLife.Evaluate(q.age, q.noise) * q.color;
            mesh.AddQuad(q.position, quadSize * k, angle, tint, uv);
        }
    }

    private static Vector2 OnEdge(Vector2 half)
    {
        var side = CosmeticRandom.Value < 0.5f ? -1f : 1f;
        return CosmeticRandom.Value < 0.5f
            ? new Vector2(CosmeticRandom.Range(-half.X, half.X), side * half.Y)
            : new Vector2(side * half.X, CosmeticRandom.Range(-half.Y, half.Y));
    }

    // 100 screen pixels in canvas units, so drifts look the same at every window size.
    private float DriftScale()
    {
        var factor = RectTransform.Canvas?.ScaleFactor ?? 1f;
        return factor > 0f ? 100f / factor : 100f;
    }

    private void Launch(float dt)
    {
        var (rate, burst) = cycle.Advance(dt, duration, loop, rateOverTime, bursts);
        if (rate)
        {
            Emit();
        }

        if (burst != null)
        {
            for (var i = EmissionCycle.BurstCount(burst); i > 0; i--)
            {
                Emit();
            }
        }
    }
}

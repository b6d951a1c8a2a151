using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;
using Lumex;

namespace Infrastructure.Mono;

/// <summary>
/// Base of the counters that show a resource on screen (gems, coins, keys, score). Each class of
/// counter passes itself as <typeparamref name="T"/> and supplies <see cref="Value"/>; all enabled
/// counters of one class are reachable together through <see cref="All"/>, so one call animates
/// every visible counter of that resource. <see cref="Add"/> lets small particles fly from where
/// the resource came from to the counter: each arrival raises the shown number by its share and
/// shakes the text and the icon, every third arrival of the class plays a sound, and when all
/// have landed the number snaps to the true value with a finishing sound.
/// </summary>
/// <typeparam name="T">The counter class itself.</typeparam>
public abstract class UiResourcePresenter<T> : Component
    where T : UiResourcePresenter<T>
{
    private static readonly List<T> all = [];
    private static readonly List<T> snapshot = [];
    private static int soundCounter;

    // The counters' own random draws: flights and shakes never move the gameplay's sequence.
    private static readonly Random random = new(7);

    /// <summary>Where the derived class takes its number.</summary>
    public SourceType source;

    /// <summary>Shows the number.</summary>
    public Text? text;

    /// <summary>Shake amplitude of the text's scale in x and y.</summary>
    public Vector2 textShakeRange = new(0.1f, 0.5f);

    /// <summary>The resource's icon, optional.</summary>
    public Image? icon;

    /// <summary>Shake amplitude of the icon's scale in x and y.</summary>
    public Vector2 iconShakeRange = new(0.1f, 0.5f);

    /// <summary>Particle flight time in seconds, over the emission.</summary>
    public MinMaxCurve startLifetime = MinMaxCurve.Constant(2f);

    /// <summary>Initial particle speed, over the emission.</summary>
    public MinMaxCurve startSpeed = MinMaxCurve.Constant(50f);

    /// <summary>Most particles per emission; a larger amount is shared among them.</summary>
    public int maxParticles = 20;

    /// <summary>Particles per second when not bursting.</summary>
    public float rateOverTime;

    /// <summary>Launches all particles at once.</summary>
    public bool burst = true;

    /// <summary>Where around the source the particles set out.</summary>
    public EmitFrom emitFrom = EmitFrom.Volume;

    /// <summary>Played on every third arrival of the class.</summary>
    public AudioClip? particleSound;

    /// <summary>Played when an emission has fully arrived.</summary>
    public AudioClip? finishedSound;

    /// <summary>Draws and moves the particles, with this counter at its origin, and reports their arrival.</summary>
    public UiParticleRenderer? particleRenderer;

    /// <summary>The canvas the counter is drawn on.</summary>
    public Canvas? canvas;

    /// <summary>Seconds of shaking left.</summary>
    public float shakeTime;

    /// <summary>The number shown.</summary>
    public float currentValue;

    /// <summary>What one arriving particle adds.</summary>
    public float currentStepValue = 1f;

    /// <summary>The number of a counter whose class reads no resource.</summary>
    protected int storedValue;

    private readonly Action onParticleDead;
    private readonly Action onFinished;
    // An emission in flight is known by its number, never by its task: ended tasks are reused.
    private int emissionNumber;
    private int toLaunch;

    protected UiResourcePresenter()
    {
        onParticleDead = OnRendererParticleDead;
        onFinished = OnRendererFinished;
    }

    /// <summary>Raised as each particle arrives at this counter.</summary>
    public event Action? OnParticleDead;

    /// <summary>Raised when an emission has fully arrived at this counter.</summary>
    public event Action? OnFinished;

    /// <summary>Every enabled counter of class <typeparamref name="T"/>.</summary>
    public static IReadOnlyList<T> All => all;

    /// <summary>True while particles of this counter are flying or yet to leave.</summary>
    public bool IsAnimating => toLaunch > 0 || (particleRenderer != null && particleRenderer.Count > 0);

    /// <summary>The true number; the base gives its stored value, derived classes the resource.</summary>
    public virtual int Value => storedValue;

    /// <summary>
    /// Brings <paramref name="amount"/> into every enabled counter of this class, flying from
    /// <paramref name="startTransform"/> (a UI rectangle, or an object of the 3D scene). The caller
    /// has already changed the value itself (by earning the gems, say); the counters only count up
    /// to it. A counter without a particle renderer shows the value at once. Less than 1 does nothing.
    /// </summary>
    public static void Add(Transform? startTransform, int amount)
    {
        if (amount < 1)
        {
            return;
        }

        foreach (var presenter in Snapshot())
        {
            presenter.StartEmission(startTransform, amount);
        }
    }

    /// <summary>Every enabled counter of this class shows its value at once; the amount spent is not needed for that.</summary>
    public static void Remove(int amount)
    {
        foreach (var presenter in Snapshot())
        {
            presenter.ShowValue();
        }
    }

    /// <summary>Every enabled counter of this class shows <paramref name="amount"/> less than its value, ready for a fly-in of that amount.</summary>
    public static void HoldBack(int amount)
    {
        foreach (var presenter in Snapshot())
        {
            presenter.currentValue = Math.Max(0, presenter.Value - Math.Max(0, amount));
            presenter.UpdateText();
        }
    }

    /// <summary>Ends every fly-in of this class at once: the particles vanish and the counters show their value, without the events.</summary>
    public static void Finish()
    {
        foreach (var presenter in Snapshot())
        {
            presenter.emissionNumber++;
            presenter.toLaunch = 0;
            presenter.particleRenderer?.Clear();
            presenter.ShowValue();
        }
    }

    /// <summary>Shows <see cref="currentValue"/> rounded to the nearest whole number (halves to the even one).</summary>
    public virtual void UpdateText()
    {
        if (text != null)
        {
            text.text = Math.Round(currentValue, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Forgets every counter and the shared sound count, as a new process would start; for tests.</summary>
    internal static void Forget()
    {
        all.Clear();
        soundCounter = 0;
    }

    protected override void Start() => canvas = GameObject.GetComponentInParent<Canvas>(includeInactive: true);

    protected override void OnEnable()
    {
        all.Add((T)this);
        ShowValue();
        if (particleRenderer != null)
        {
            particleRenderer.OnParticleDead += onParticleDead;
            particleRenderer.OnFinished += onFinished;
        }
    }

    protected override void OnDisable()
    {
        all.Remove((T)this);
        emissionNumber++;
        toLaunch = 0;
        if (particleRenderer != null)
        {
            particleRenderer.OnParticleDead -= onParticleDead;
            particleRenderer.OnFinished -= onFinished;
        }
    }

    protected override void Update()
    {
        if (shakeTime > 0f)
        {
            shakeTime -= Time.UnscaledDeltaTime;
            Shake(text, textShakeRange);
            Shake(icon, iconShakeRange);
        }
        else
        {
            Rest(text);
            Rest(icon);
        }
    }

    /// <summary>One particle has arrived: the shown number rises by its share, never past the value.</summary>
    protected virtual void OnRendererParticleDead()
    {
        currentValue = Math.Min(currentValue + currentStepValue, Value);
        shakeTime = 0.1f;
        UpdateText();
        if (soundCounter == 0)
        {
            AudioManager.PlaySound(particleSound, 0.98f + (0.04f * random.NextSingle()));
        }

        soundCounter = (soundCounter + 1) % 3;
        OnParticleDead?.Invoke();
    }

    /// <summary>The last particle has arrived: the shown number is the value.</summary>
    protected virtual void OnRendererFinished()
    {
        ShowValue();
        AudioManager.PlaySound(finishedSound);
        OnFinished?.Invoke();
    }

    /// <summary>Launches one particle from <paramref name="position"/> (the renderer's space) spread over <paramref name="rectsize"/>; <paramref name="timer"/> is the emission's progress, 0 … 1.</summary>
    protected virtual void AddParticle(float timer, Vector3 position, Vector3 rectsize)
    {
        if (particleRenderer == null)
        {
            return;
        }

        var d = emitFrom switch
        {
            EmitFrom.Volume => InsideUnitCircle(),
            EmitFrom.Edge => OnUnitCircle(),
            _ => Vector3.Zero,
        };
        var start = position + (rectsize * d);
        var speed = startSpeed.Evaluate(timer, random.NextSingle());
        var lifetime = startLifetime.Evaluate(timer, random.NextSingle());
        var away = start - position;
        var velocity = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) * speed : Vector3.Zero;
        particleRenderer.Add(lifetime, 1f, 0f, Color.White, start, velocity, Vector3.Zero);
    }

    private static List<T> Snapshot()
    {
        all.RemoveAll(static p => p.IsDestroyed);
        snapshot.Clear();
        snapshot.AddRange(all);
        return snapshot;
    }

    private static Vector3 InsideUnitCircle()
    {
        var angle = random.NextSingle() * MathF.Tau;
        var radius = MathF.Sqrt(random.NextSingle());
        return new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
    }

    private static Vector3 OnUnitCircle()
    {
        var angle = random.NextSingle() * MathF.Tau;
        return new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
    }

    private static void Shake(Graphic? graphic, Vector2 range)
    {
        if (graphic != null)
        {
            var a = ((random.NextSingle() * 2f) - 1f) * range.X;
            var b = ((random.NextSingle() * 2f) - 1f) * range.Y;
            graphic.Transform.LocalScale = new Vector3(1f + a, 1f + b, 1f);
        }
    }

    private static void Rest(Graphic? graphic)
    {
        if (graphic != null && graphic.Transform.LocalScale != Vector3.One)
        {
            graphic.Transform.LocalScale = Vector3.One;
        }
    }

    private void StartEmission(Transform? startTransform, int amount)
    {
        if (particleRenderer == null || !IsActiveAndEnabled)
        {
            ShowValue();
            return;
        }

        StartTask(Emit(startTransform, amount, ++emissionNumber));
    }

    private IEnumerator Emit(Transform? startTransform, int amount, int number)
    {
        var max = Math.Max(1, maxParticles);
        currentStepValue = amount > max ? amount / (float)max : 1f;
        var count = Math.Min(amount, max);
        var pause = !burst && rateOverTime > 0.1f ? 1f / rateOverTime : 0f;
        var sourceRect = startTransform?.GameObject.GetComponent<RectTransform>();
        toLaunch = count;
        for (var i = 0; i < count && number == emissionNumber; i++)
        {
            toLaunch--;
            var (position, rectsize) = sourceRect != null ? FromRectangle(sourceRect) : FromSceneObject(startTransform);
            AddParticle(i / (float)count, position, rectsize);
            if (pause > 0f)
            {
                yield return Wait.Realtime(pause);
            }
        }
    }

    // The source rectangle's centre, seen from the renderer through the screen.
    private (Vector3 Position, Vector3 Size) FromRectangle(RectTransform rect)
    {
        var screen = rect.ScreenRect;
        var local = particleRenderer!.RectTransform.ScreenToLocal(screen.Center);
        var half = rect.Size * 0.5f;
        return (new Vector3(local, 0f), new Vector3(half, 0f));
    }

    private (Vector3 Position, Vector3 Size) FromSceneObject(Transform? source)
    {
        if (source == null || Engine.Rendering.Camera.Main is not { } camera)
        {
            return (Vector3.Zero, Vector3.One);
        }

        var spread = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
        var world = source.Position + spread;
        var picture = camera.WorldToScreenPoint(world, Screen.Width, Screen.Height);
        var local = particleRenderer!.RectTransform.ScreenToLocal(new Vector2(picture.X, Screen.Height - picture.Y));
        return (new Vector3(local, 0f), Vector3.One);
    }

    private void ShowValue()
    {
        currentValue = Value;
        UpdateText();
    }

    /// <summary>Where a counter takes its number: the player's balance, or the running level's total, grabbed or available amount.</summary>
    public enum SourceType
    {
        Profile = 0,
        PlayingTotal = 1,
        PlayingGrabbed = 2,
        PlayingAvailable = 3,
    }

    /// <summary>Where around the source the particles set out: anywhere inside it, or on its rim.</summary>
    public enum EmitFrom
    {
        Volume = 0,
        Edge = 1,
    }
}

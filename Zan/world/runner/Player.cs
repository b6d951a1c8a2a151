using Engine;
using Engine.Rendering;
using Lumex;

namespace Zan;

/// <summary>
/// The runner the player steers: a state machine that waits, runs the level, may lose, sprints
/// over the final stretch, throws its stack and finishes. It owns the speed factor and its
/// blends, the combo that leads to the invulnerable combo mode, and the reactions to whatever
/// the hero runs into. The playing screen starts it, passes the steering on every frame and
/// answers its state changes.
/// </summary>
public sealed partial class Player : Base, IMessages
{
    /// <summary>Tolerance for the float comparisons of the speed blend and the combo.</summary>
    public const float Tolerance = 1e-5f;

    private static readonly List<ParticleSystem> Tinted = new(8);

    /// <summary>The visible, coloured part with its stack.</summary>
    public Hero? hero;

    /// <summary>Carries the runner along the road.</summary>
    public PlayerMovement? movement;

    /// <summary>Shown while combo mode lasts.</summary>
    public ParticleSystem? comboParticle;

    /// <summary>Shown during the sprint.</summary>
    public ParticleSystem? runParticle;

    /// <summary>Played when the hero takes a switcher's colour.</summary>
    public ParticleSystem? colorSwithcerParticle;

    /// <summary>The speed factor at the start of the current blend.</summary>
    public float defaultSpeedFactor;

    /// <summary>The speed factor the blend moves toward.</summary>
    public float destSpeedFactor = 1f;

    /// <summary>The blend position, 0 to 1.</summary>
    public float speedLerp;

    /// <summary>True while a wrong colour slows the runner down.</summary>
    public bool speedDecreasing;

    /// <summary>The value the combo moves toward.</summary>
    public float goalCombo;

    /// <summary>Game time spent in the throw states.</summary>
    public float shootPassedTime;

    /// <summary>A throw was asked for and happens at the next frame.</summary>
    public bool shoot;

    // Not a task: stopping the runner's tasks when it loses must leave the slow motion's end due.
    private DelayedCall? timeScaleReset;

    // Made once, as the runner is made, so that combo mode allocates nothing.
    private readonly ComboMessage comboMessage = new();
    private Action? resetTimeScale;

    /// <summary>Told of every state change, after the state is set.</summary>
    public event Action<StateMode>? OnStateChanged;

    public StateMode State { get; private set; } = StateMode.Ready;

    /// <summary>How much of the road is behind the runner, 0 to 1.</summary>
    public float Progress => movement != null ? movement.Progress : 0f;

    protected override void Awake()
    {
        movement ??= GetComponent<PlayerMovement>();
        hero ??= GetComponentInChildren<Hero>(includeInactive: true);
        PlayInfo.stats.combo = 0f;
        PlayInfo.stats.isImortal = false;
        defaultSpeedFactor = GameConfig.Gameplay.movement.initialSpeedFactor;

        // The slow motion's end is put off at every combo: its call and delegate are made here, once.
        resetTimeScale = ResetTimeScale;
        timeScaleReset = IdleCall();
    }

    protected override void Update()
    {
        var deltaTime = Time.DeltaTime;
        UpdateSpeed(deltaTime);
        UpdateCombo(deltaTime);
        if (State == StateMode.Run)
        {
            UpdateRun(deltaTime);
        }

        if (shoot)
        {
            shoot = false;
            PerformShoot();
        }

        if (State is StateMode.ShootStart or StateMode.Shoot)
        {
            shootPassedTime += deltaTime;
            Time.TimeScale = GameConfig.Gameplay.shoot.timeScale.Evaluate(shootPassedTime);
        }
        else if (State == StateMode.Finished)
        {
            Time.TimeScale = 1f;
        }

        if (hero != null && movement != null)
        {
            var width = Road.GetWidth(movement.ForwardPosition);
            hero.Bound = new System.Numerics.Vector2(-width / 2f, width / 2f);
        }
    }

    protected override void OnDestroy() => OnStateChanged = null;

    /// <summary>Where the runner is in its level.</summary>
    public enum StateMode
    {
        /// <summary>Waiting at the start, or revived after a loss; not advancing.</summary>
        Ready = 0,

        /// <summary>Running the level under steering.</summary>
        Moving = 1,

        /// <summary>Stopped by a hit that leaves a second chance.</summary>
        Losing = 2,

        /// <summary>Lost for good.</summary>
        Lost = 3,

        /// <summary>The final sprint; taps add power.</summary>
        Run = 4,

        /// <summary>Slow motion before the throw, still advancing at sprint speed.</summary>
        ShootStart = 5,

        /// <summary>The stack has been thrown.</summary>
        Shoot = 6,

        /// <summary>The level end is over.</summary>
        Finished = 7,
    }

    // The speed factor blends from defaultSpeedFactor to destSpeedFactor; the blend only moves
    // while the runner runs, so a stop holds the speed it had.
    private void UpdateSpeed(float deltaTime)
    {
        var gameplay = GameConfig.Gameplay;
        var duration = State == StateMode.Run ? gameplay.run.runAccelerationDuration
            : speedDecreasing ? gameplay.movement.accelerationDecreasingDuration
            : gameplay.movement.accelerationIncreasingDuration;
        if (State is StateMode.Moving or StateMode.Run)
        {
            speedLerp += duration > 0f ? deltaTime / duration : 1f;
        }

        if (movement == null)
        {
            return;
        }

        var t = Math.Clamp(speedLerp, 0f, 1f);
        movement.SpeedFactor = defaultSpeedFactor + ((destSpeedFactor - defaultSpeedFactor) * t);

        // Slowed down to the wrong-colour factor: from here the runner speeds back up to 1.
        if (speedDecreasing && MathF.Abs(movement.SpeedFactor - destSpeedFactor) <= Tolerance)
        {
            speedLerp = 0f;
            speedDecreasing = false;
            defaultSpeedFactor = movement.SpeedFactor;
            destSpeedFactor = 1f;
        }
    }

    private void StartSlowDown()
    {
        defaultSpeedFactor = CurrentSpeedFactor;
        destSpeedFactor = GameConfig.Gameplay.movement.speedFactorOnWrongColor;
        speedLerp = 0f;
        speedDecreasing = true;
    }

    private float CurrentSpeedFactor => movement?.SpeedFactor ?? defaultSpeedFactor;

    private static void Restart(ParticleSystem particle)
    {
        particle.Stop(withChildren: true, clear: true);
        particle.Play(withChildren: true);
    }

    /// <summary>Gives <paramref name="particle"/> and every particle system beneath it <paramref name="color"/> as the start colour.</summary>
    private static void Tint(ParticleSystem particle, Color color)
    {
        // One list for every tint, filled and emptied here: a colour switch in play allocates nothing.
        particle.GameObject.GetComponentsInChildren(Tinted, includeInactive: true);
        foreach (var system in Tinted)
        {
            system.StartColor = color;
        }

        Tinted.Clear();
    }
}

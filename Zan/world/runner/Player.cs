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
}

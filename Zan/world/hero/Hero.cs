using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumex;

namespace Zan;

/// <summary>
/// The visible, coloured part of the runner: it slides sideways under steering, wears its
/// colour's material, reports through its trigger everything it runs into, plays the animations
/// of the runner's states and carries the stack. A carriage on its back swells in combo mode
/// and on bonus levels; the carriage collider, which holds the hero's trigger, swells with it,
/// so combo mode sweeps up the whole road.
/// </summary>
public sealed partial class Hero : Component
{
    /// <summary>Bonus levels come every fifth level, whatever the tuning's bonus interval says.</summary>
    public const int WideCarriageLevelInterval = 5;

    /// <summary>How many animations of each kind the animation list holds, in this order.</summary>
    public int idleAnimsCount = 1;

    public int moveAnimsCount = 1;

    public int looseAnimsCount = 1;

    public int shootAnimsCount = 1;

    /// <summary>The stack on the hero's back.</summary>
    public StackHolder? stackHolder;

    /// <summary>Plays the animations by their place in the list: idle, moving, losing, throwing.</summary>
    public SimpleAnimation? animator;

    /// <summary>The carriage the stack rides on.</summary>
    public Transform? carriage;

    /// <summary>The object of the hero's trigger, scaled with the carriage.</summary>
    public Transform? carriageCollider;

    /// <summary>The hero's colour.</summary>
    public ElementsColor color = ElementsColor.Purple;

    public Vector3 carriageDefaultScale = Vector3.One;

    public Vector3 carriageColliderDefaultScale = Vector3.One;

    public Vector3 carriageGoalScale = Vector3.One;

    public Vector3 carriageColliderGoalScale = Vector3.One;

    private const int RecolouredRoom = 1024;

    // Reused by every recolouring, so a colour switch does not allocate; sized for a pile of some
    // five hundred blocks (a block and its two symbols), so that a tall stack does not grow them in play.
    private readonly List<MeshRenderer> renderers = new(RecolouredRoom);
    private readonly List<LineRenderer> lines = new(8);
    private readonly List<ColorSymbol> symbols = new(RecolouredRoom);
    private TriggerEvents? carriageTrigger;

    /// <summary>The sideways range (−half width, +half width) of the road under the runner.</summary>
    public Vector2 Bound { get; set; }

    /// <summary>The hero's colour; a new colour recolours it at once.</summary>
    public ElementsColor Color
    {
        get => color;
        set
        {
            if (color != value)
            {
                color = value;
                UpdateColor();
            }
        }
    }

    protected override void Awake()
    {
        stackHolder ??= GetComponentInChildren<StackHolder>(includeInactive: true);
        animator ??= GetComponent<SimpleAnimation>();
        color = PlayInfo.level.playerInitialColor;
        UpdateColor();
        if (carriage != null)
        {
            carriageDefaultScale = carriage.LocalScale;
            carriageGoalScale = carriageDefaultScale;
        }

        if (carriageCollider != null)
        {
            carriageColliderDefaultScale = carriageCollider.LocalScale;
            carriageColliderGoalScale = carriageColliderDefaultScale;

            // The trigger sits on the carriage collider's object, so its contacts reach the hero
            // through a relay there.
            carriageTrigger = carriageCollider.GameObject.GetComponent<TriggerEvents>();
            carriageTrigger?.onTriggerEnter.AddListener(OnCarriageTriggerEnter);
        }
    }

    protected override void OnDestroy() => carriageTrigger?.onTriggerEnter.RemoveListener(OnCarriageTriggerEnter);

    protected override void Update()
    {
        var stats = PlayInfo.stats;
        if (stats.isImortal)
        {
            carriageGoalScale = carriageDefaultScale with { X = carriageDefaultScale.X * GameConfig.StaticData.CarriageComboScaleFactor };
            carriageColliderGoalScale = carriageColliderDefaultScale with { X = 1f };
        }
        else
        {
            carriageGoalScale = carriageDefaultScale;
            carriageColliderGoalScale = carriageColliderDefaultScale;
            if (PlayInfo.level.index % WideCarriageLevelInterval == 0)
            {
                var wide = GameConfig.Gameplay.carriageScaleBonusLevel;
                carriageGoalScale.X *= wide;
                carriageColliderGoalScale.X *= wide;
            }
        }

        var t = GameConfig.StaticData.CarriageComboScaleSpeed * Time.DeltaTime;
        if (carriage != null)
        {
            carriage.LocalScale = Vector3.Lerp(carriage.LocalScale, carriageGoalScale, t);
        }

        if (carriageCollider != null)
        {
            carriageCollider.LocalScale = Vector3.Lerp(carriageCollider.LocalScale, carriageColliderGoalScale, t);
        }
    }

    /// <summary>The sideways step: the hero's local x moves by <paramref name="value"/>.x within the road's half-widths plus the margins.</summary>
    public void Move(Vector2 value)
    {
        var bounds = GameConfig.Gameplay.movement.boundX;
        var position = Transform.LocalPosition;
        // Min and max rather than a clamp: a tuning with crossed margins must not throw mid-level.
        var x = MathF.Max(Bound.X + bounds.X, MathF.Min(Bound.Y + bounds.Y, position.X + value.X));
        stackHolder?.SetDeltaX(x - position.X);
        Transform.LocalPosition = position with { X = x };
    }

    /// <summary>Brings the stack back after a loss.</summary>
    public void Revived() => stackHolder?.Revived();

    /// <summary>Throws the stack.</summary>
    public void Shoot() => stackHolder?.Shoot();

    /// <summary>The praise for a throw at sprint power <paramref name="power"/> (0 at the minimum, 1 at the maximum).</summary>
    public static string PraiseFor(float power) =>
        power > 0.75f ? "Awesome!" : power > 0.5f ? "Perfect!" : power > 0.25f ? "Great!" : string.Empty;

    /// <summary>Which of <paramref name="shootAnimsCount"/> throwing animations a throw at <paramref name="power"/> uses, from 0.</summary>
    public static int ThrowAnimationFor(float power, int shootAnimsCount)
    {
        var k = (int)MathF.Floor(Remap(power, new(0f, 1f), new(0f, shootAnimsCount)));
        return Math.Max(0, Math.Min(shootAnimsCount - 1, k));
    }

    /// <summary>Maps <paramref name="value"/> from the range <paramref name="from"/> to the range <paramref name="to"/>.</summary>
    public static float Remap(float value, System.Numerics.Vector2 from, System.Numerics.Vector2 to) =>
        ((value - from.X) * (to.Y - to.X) / (from.Y - from.X)) + to.X;

    /// <summary>The sprint power as a share of its range: 0 at the minimum, 1 at the maximum.</summary>
    public static float ShootPowerShare()
    {
        var range = GameConfig.Gameplay.shoot.extraPowerFactor;
        return range.Y > range.X ? (PlayInfo.stats.shootExtraPower - range.X) / (range.Y - range.X) : 0f;
    }

    /// <summary>Plays the animation of <paramref name="state"/> and tells the playing screen what it shows.</summary>
    public void UpdateAnimation(Player.StateMode state)
    {
        switch (state)
        {
            case Player.StateMode.Ready:
                animator?.PlayById(0, justOnce: false);
                break;
            case Player.StateMode.Moving:
                animator?.PlayById(1, justOnce: false);
                break;
            case Player.StateMode.Losing:
                animator?.PlayById(2, justOnce: false);
                break;
            case Player.StateMode.Run:
                GameManager.CurrentState?.Broadcast(GameMessageBoxes.Of(GameMessage.OnRunStart));
                break;
            case Player.StateMode.ShootStart:
                var power = ShootPowerShare();
                animator?.PlayById(ThrowAnimationFor(power, shootAnimsCount) + idleAnimsCount + moveAnimsCount + looseAnimsCount, justOnce: false);
                GameManager.CurrentState?.Broadcast(GameMessageBoxes.Of(GameMessage.OnShootStart), PraiseFor(power));
                break;
            case Player.StateMode.Shoot:
                GameManager.CurrentState?.Broadcast(GameMessageBoxes.Of(GameMessage.OnShoot));
                break;
        }
    }
}

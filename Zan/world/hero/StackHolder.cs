using System.Collections;
using System.Numerics;
using Engine;

namespace Zan;

/// <summary>
/// The stack on the hero's back. Collected obstacles are its children, the newest first and at
/// the bottom; every frame they settle into a pile that leans against the hero's last sideways
/// step, the higher the more, and springs back as the hero steadies. Its box collider grows
/// with the pile. A death zone drops the pile, the level end throws it; the blocks stay its
/// children while they fly, so a revive gathers the same blocks back.
/// </summary>
public sealed class StackHolder : Component
{
    /// <summary>Share of a block's height below its centre.</summary>
    public const float HalfHeight = 0.5f;

    /// <summary>Share of a block's height above its centre up to the next block's base; a little over a half, so blocks do not touch.</summary>
    public const float UpperHeight = 0.71f;

    /// <summary>The collider that covers the pile.</summary>
    public BoxCollider? boxCollider;

    /// <summary>The collider's smallest height.</summary>
    public float boxColliderSizeYMin = 1.55f;

    public float boxColliderCenterOffsetY = 0.55f;

    /// <summary>The smoothed sideways movement of the hero.</summary>
    public float deltaX;

    /// <summary>The hero's latest sideways step.</summary>
    public float nextDeltaX;

    /// <summary>The holder's local scale, which the jiggle of a grab returns to.</summary>
    public Vector3 defaultScale = Vector3.One;

    // A stopped task leaves the scheduler only after its frame's tasks, and a row of blocks can
    // be grabbed within one frame: the grabs take turns with a ring of task objects.
    private readonly GameTask?[] jiggles = new GameTask?[JiggleTasks];
    private int jiggle;
    private Shiver? shiver;

    /// <summary>How many blocks the pile holds, loose ones included.</summary>
    public int ObstaclesCount => Transform.ChildCount;

    /// <summary>Room made up front for this many blocks: the pile is made anew for every level.</summary>
    private const int ExpectedBlocks = 128;

    private const int JiggleTasks = 4;

    protected override void Awake()
    {
        boxCollider ??= GetComponent<BoxCollider>();
        defaultScale = Transform.LocalScale;

        // The pile grows by a block at a grab: its room, its shiver and the tasks the grabs take
        // turns with are made while the level is built rather than at the first grabs.
        Transform.ReserveChildren(ExpectedBlocks);
        shiver = new Shiver(this);
    }

    protected override void Start()
    {
        for (var i = 0; i < jiggles.Length; i++)
        {
            jiggles[i] = StartTask(Idle());
        }
    }

    private static IEnumerator Idle()
    {
        yield break;
    }

    /// <summary>Sets the hero's latest sideways step.</summary>
    public void SetDeltaX(float dx) => nextDeltaX = dx;

    protected override void Update()
    {
        var deltaTime = Time.DeltaTime;
        var bounce = GameConfig.StaticData.CarriageBounciness;
        var t = Math.Clamp(deltaTime * GameConfig.StaticData.obstacle.magnetSpeed, 0f, 1f);
        var h = 0f;
        // Indexed: the read-only list's enumerator would be boxed every frame.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var height = child.LocalScale.Y;
            h += height * HalfHeight;
            var target = new Vector3(-(h * (deltaX * h) * bounce), h, 0f);
            child.LocalPosition = Vector3.Lerp(child.LocalPosition, target, t);
            h += height * UpperHeight;
        }

        deltaX += (nextDeltaX - deltaX) * Math.Clamp(2f * deltaTime, 0f, 1f);
    }

    /// <summary>Puts <paramref name="obstacle"/> at the bottom of the pile; it slides into place from where it was.</summary>
    public void Push(GameObject obstacle)
    {
        var scale = obstacle.Transform.LocalScale;
        obstacle.Transform.SetParent(Transform, worldPositionStays: true);
        obstacle.Transform.LocalRotation = Quaternion.Identity;
        obstacle.Transform.SetAsFirstSibling();
        obstacle.Transform.LocalScale = scale;
        ResetColliderSize();
        shiver ??= new Shiver(this);
        StopTask(jiggles[jiggle]);
        jiggle = (jiggle + 1) % jiggles.Length;
        jiggles[jiggle] = RestartTask(jiggles[jiggle], shiver.Restart());
    }

    /// <summary>Takes the newest block off the pile and leaves it in the level, where it was; null when the pile is empty.</summary>
    public GameObject? Pup()
    {
        if (Transform.ChildCount == 0)
        {
            return null;
        }

        var obstacle = Transform.GetChild(0).GameObject;
        obstacle.Transform.SetParent(LevelRoot(), worldPositionStays: true);
        ResetColliderSize();
        return obstacle;
    }

    /// <summary>Sizes the collider to the pile: from the holder up to the top block, never lower than its minimum.</summary>
    public void ResetColliderSize()
    {
        if (boxCollider == null)
        {
            return;
        }

        var colliderTransform = boxCollider.Transform;
        var top = Transform.ChildCount > 0 ? Transform.GetChild(Transform.ChildCount - 1) : colliderTransform;
        var height = top.LocalPosition.Y + (top.LocalScale.Y * 0.5f) - colliderTransform.LocalPosition.Y + boxColliderCenterOffsetY;
        var size = MathF.Max(height, boxColliderSizeYMin);
        boxCollider.Center = boxCollider.Center with { Y = (size * 0.5f) - (boxColliderCenterOffsetY * 0.5f) };
        boxCollider.Size = boxCollider.Size with { Y = size };
    }

    // Blocks taken off the pile stay in the level, beside the runner rather than on it.
    private Transform? LevelRoot() => GetComponentInParent<Player>(includeInactive: true)?.Transform.Parent;

    /// <summary>Drops the whole pile: the layout stops and every block falls forward, the higher ones farther.</summary>
    public void Fall()
    {
        Enabled = false;
        var forward = Transform.Forward;
        var factor = GameConfig.StaticData.obstacle.fallDeathZone.forceFactorBasedOnHeight;
        var blocks = Blocks();
        for (var i = 0; i < blocks.Length; i++)
        {
            blocks[i]?.Fall(forward * (factor * (i + 1)));
        }
    }

    /// <summary>Throws the pile down the track: the top block first and fastest, harder with the shoot upgrade and the sprint power.</summary>
    public void Shoot()
    {
        Enabled = false;
        var power = Upgrades.GetUpgradePower(GameConfig.Gameplay.upgrades.shootPower, GameProfile.ShootPowerLevel);
        var extra = PlayInfo.stats.shootExtraPower;
        var forward = Transform.Forward;
        var factor = GameConfig.Gameplay.shoot.forceFactorBasedOnHeight;
        var blocks = Blocks();
        for (var c = blocks.Length; c >= 1; c--)
        {
            blocks[c - 1]?.Shoot(forward * (factor * c) * (power * extra));
        }
    }

    /// <summary>Gathers the loose blocks back into a pile, in the reverse of their former order.</summary>
    public void Revived()
    {
        Enabled = true;
        foreach (var child in Transform.Children.ToArray())
        {
            child.GameObject.GetComponent<Obstacle>()?.Revived();
            Push(child.GameObject);
        }
    }

    private Obstacle?[] Blocks()
    {
        var blocks = new Obstacle?[Transform.ChildCount];
        for (var i = 0; i < blocks.Length; i++)
        {
            blocks[i] = Transform.GetChild(i).GameObject.GetComponent<Obstacle>();
        }

        return blocks;
    }

    /// <summary>
    /// A short shiver of the whole pile when a block lands on it: for a tenth of a second, a
    /// random squash every frame, then back to the holder's own scale. One instance is run again
    /// at every grab, so a grab allocates no task.
    /// </summary>
    private sealed class Shiver(StackHolder holder) : IEnumerator
    {
        private int step;
        private float remaining;
        private float pause;
        private float spread;

        public object? Current { get; private set; }

        /// <summary>Back to the start, for the next grab.</summary>
        public Shiver Restart()
        {
            step = 0;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            if (step == 0)
            {
                remaining = 0.1f;
                pause = Time.DeltaTime;
                spread = GameConfig.StaticData.obstacle.scaleOnGrab;
                step = 1;
            }
            else if (step != 1)
            {
                return false;
            }

            if (remaining > 0f)
            {
                var r = GameRandom.Range(1f - (spread / 2f), 1f + (spread / 2f));
                var scale = holder.defaultScale;
                holder.Transform.LocalScale = new Vector3(scale.X * r, scale.Y, scale.Z * r);
                remaining -= Time.DeltaTime;
                Current = Wait.Seconds(pause);
                return true;
            }

            holder.Transform.LocalScale = holder.defaultScale;
            Current = null;
            step = 2;
            return false;
        }

        public void Reset() => Restart();
    }
}

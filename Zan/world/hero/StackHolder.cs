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
public sealed partial class StackHolder : Component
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

    private GameTask? jiggle;
    private GameTask? spareJiggle;
    private Shiver? shiver;

    /// <summary>How many blocks the pile holds, loose ones included.</summary>
    public int ObstaclesCount => Transform.ChildCount;

    protected override void Awake()
    {
        boxCollider ??= GetComponent<BoxCollider>();
        defaultScale = Transform.LocalScale;
    }

    /// <summary>Sets the hero's latest sideways step.</summary>
    public void SetDeltaX(float dx) => nextDeltaX = dx;

    protected override void Update()
    {
        var deltaTime = Time.DeltaTime;
        var bounce = GameConfig.StaticData.CarriageBounsiness;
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
}

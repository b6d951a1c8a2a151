using System.Numerics;
using Engine;
using Lumex;
using Lumex.Spline;

namespace Zan;

/// <summary>
/// Carries the runner along the road by distance: its runner's speed factor times the speed
/// upgrade's power while running the level, the sprint speed over the final stretch, and not at
/// all in any other state. The runner's placement is the road's point at that distance.
/// </summary>
public class PlayerMovement : Component
{
    /// <summary>The running animation; its run clip is played faster the faster the runner goes.</summary>
    public SimpleAnimation? animator;

    /// <summary>Clip speed per unit of distance stepped in a frame.</summary>
    public float animatorSpeedFactor = 1f;

    /// <summary>The road point the runner stands on.</summary>
    public Section.Point point = new(0f, Vector3.Zero, Vector3.UnitZ, Vector3.Zero);

    private Player? player;

    /// <summary>The current speed factor; the runner writes it every frame.</summary>
    public float SpeedFactor { get; set; } = 1f;

    /// <summary>The runner's distance along the road.</summary>
    public float ForwardPosition { get; set; }

    public Vector3 Position => point.position;

    public Vector3 Forward => point.forward;

    public Vector3 Upward => point.upward;

    /// <summary>The distance still to run.</summary>
    public float Distance => Road.TotalLength - ForwardPosition;

    /// <summary>The share of the road behind the runner; 0 while there is no road.</summary>
    public float Progress => Road.TotalLength > 0f ? Math.Clamp(ForwardPosition / Road.TotalLength, 0f, 1f) : 0f;

    protected override void Awake() => player ??= GetComponent<Player>();

    protected override void Update()
    {
        if (player == null)
        {
            return;
        }

        float step;
        switch (player.State)
        {
            case Player.StateMode.Moving:
                var power = Upgrades.GetUpgradePower(GameConfig.Gameplay.upgrades.speed, GameProfile.SpeedLevel);
                step = SpeedFactor * power * Time.DeltaTime;
                if (animator is { CurrentId: 1, CurrentState: { } run })
                {
                    run.Speed = step * animatorSpeedFactor;
                }

                break;
            case Player.StateMode.Run or Player.StateMode.ShootStart:
                step = GameConfig.Gameplay.run.runSpeed * SpeedFactor * Time.DeltaTime;
                break;
            default:
                return;
        }

        ForwardPosition += step;
        point = Road.GetPoint(ForwardPosition);
        LookToward(point);
        MoveToward(point);
    }

    /// <summary>Turns the runner along the road.</summary>
    protected virtual void LookToward(Section.Point target)
    {
        if (target.forward.LengthSquared() > 0f)
        {
            Transform.Rotation = Rotations.LookRotation(target.forward, target.upward.LengthSquared() > 0f ? target.upward : Vector3.UnitY);
        }
    }

    /// <summary>Puts the runner on the road.</summary>
    protected virtual void MoveToward(Section.Point target) => Transform.Position = target.position;
}

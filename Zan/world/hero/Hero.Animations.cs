using Lumex;

namespace Zan;

public sealed partial class Hero
{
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

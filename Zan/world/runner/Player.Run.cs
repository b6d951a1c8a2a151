using Lumex;

namespace Zan;

public sealed partial class Player
{
    /// <summary>A tap during the sprint: both powers rise by a share of their ranges.</summary>
    public void AddRunAndShootPower()
    {
        if (State != StateMode.Run)
        {
            return;
        }

        var stats = PlayInfo.stats;
        var run = GameConfig.Gameplay.run;
        var shootRange = GameConfig.Gameplay.shoot.extraPowerFactor;
        stats.runExtraPower = Within(stats.runExtraPower + ((run.extraPowerFactor.Y - run.extraPowerFactor.X) * run.touchAddPecent), run.extraPowerFactor.X, run.extraPowerFactor.Y);
        destSpeedFactor = stats.runExtraPower;
        stats.shootExtraPower = Within(stats.shootExtraPower + ((shootRange.Y - shootRange.X) * run.touchAddPecent), shootRange.X, shootRange.Y);
    }

    private void StartRun()
    {
        var stats = PlayInfo.stats;
        var gameplay = GameConfig.Gameplay;
        stats.comboDecreasing = false;
        stats.combo = 0f;
        stats.isImortal = false;
        stats.runExtraPower = gameplay.run.extraPowerFactor.X;
        stats.shootExtraPower = gameplay.shoot.extraPowerFactor.X;
        speedDecreasing = false;
        destSpeedFactor = stats.runExtraPower;
        speedLerp = 0f;
        defaultSpeedFactor = CurrentSpeedFactor;
        runParticle?.Play();
        comboParticle?.Stop();
        AudioManager.PlaySound(Factory.Sounds.runStart);
        ChangeState(StateMode.Run);
    }

    // The hero drifts back to the middle while both powers sink toward their minimums.
    private void UpdateRun(float deltaTime)
    {
        if (hero != null)
        {
            hero.Move(new System.Numerics.Vector2(-hero.Transform.LocalPosition.X / 50f, 0f));
        }

        var stats = PlayInfo.stats;
        var run = GameConfig.Gameplay.run;
        var shootRange = GameConfig.Gameplay.shoot.extraPowerFactor;
        var sink = run.decreaseSpeed * deltaTime;
        stats.runExtraPower = Within(stats.runExtraPower - sink, run.extraPowerFactor.X, run.extraPowerFactor.Y);
        stats.shootExtraPower = Within(stats.shootExtraPower - sink, shootRange.X, shootRange.Y);
    }

    // Min and max rather than a clamp, so a tuning with a crossed range cannot throw mid-level.
    private static float Within(float value, float min, float max) => MathF.Max(min, MathF.Min(max, value));
}

using Engine;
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
        stats.runExtraPower = Within(stats.runExtraPower + ((run.extraPowerFactor.Y - run.extraPowerFactor.X) * run.touchAddPercent), run.extraPowerFactor.X, run.extraPowerFactor.Y);
        destSpeedFactor = stats.runExtraPower;
        stats.shootExtraPower = Within(stats.shootExtraPower + ((shootRange.Y - shootRange.X) * run.touchAddPercent), shootRange.X, shootRange.Y);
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

    // Same-colour blocks raise the combo at once; a full bar starts combo mode, which drains
    // slowly; a wrong colour drops the goal to 0 and the combo drains fast.
    private void UpdateCombo(float deltaTime)
    {
        var stats = PlayInfo.stats;
        var tuning = GameConfig.Combo;
        stats.comboDecreasing = !stats.isImortal && goalCombo < stats.combo;
        if (!stats.isImortal && !stats.comboDecreasing && stats.combo == tuning.count)
        {
            GotoComboMode();
        }

        if (State == StateMode.Moving)
        {
            if (stats.isImortal || stats.comboDecreasing)
            {
                var rate = stats.comboDecreasing ? tuning.decreaseFactorNotImortal : tuning.decreaseFactorImortal;
                stats.combo = MoveTowards(stats.combo, goalCombo, rate * deltaTime);
            }
            else
            {
                stats.combo = goalCombo;
            }
        }

        if (MathF.Abs(stats.combo) <= Tolerance)
        {
            stats.isImortal = false;
            comboParticle?.Stop();
        }
    }

    /// <summary>Combo mode: invulnerable, the road ahead takes the hero's colour, and a moment of slow motion.</summary>
    private void GotoComboMode()
    {
        var stats = PlayInfo.stats;
        var tuning = GameConfig.Combo;
        var color = hero?.Color ?? PlayInfo.level.playerInitialColor;
        if (comboParticle != null)
        {
            Restart(comboParticle);
            Tint(comboParticle, Factory.LevelColors.GetComboParticleColorByElementColor(color));
        }

        stats.isImortal = true;
        stats.combo = tuning.count;
        goalCombo = 0f;
        comboMessage.currentColor = color;
        Road.Broadcast(movement?.ForwardPosition ?? 0f, tuning.effectedRoadsCount, GameMessage.OnCombo, comboMessage);
        Time.TimeScale = tuning.timeScale;
        AudioManager.PlaySound(Factory.Sounds.combo);
        timeScaleReset = RestartCall(timeScaleReset, tuning.slowMotionDuration, resetTimeScale ?? ResetTimeScale);
    }

    // Only a runner still running gets normal time back; the throw and a stop set their own.
    private void ResetTimeScale()
    {
        if (State == StateMode.Moving)
        {
            Time.TimeScale = 1f;
        }
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);
}

using Engine;
using Lumex;

namespace Zan;

public sealed partial class Player
{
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
        var color = hero?.Color ?? PlayInfo.level.playerInitalColor;
        if (comboParticle != null)
        {
            Restart(comboParticle);
            Tint(comboParticle, Factory.LevelColors.GetComboParticleColorByElementColor(color));
        }

        stats.isImortal = true;
        stats.combo = tuning.count;
        goalCombo = 0f;
        Road.Broadcast(movement?.ForwardPosition ?? 0f, tuning.effectedRoadsCount, GameMessage.OnCombo, new ComboMessage { currentColor = color });
        Time.TimeScale = tuning.timeScale;
        AudioManager.PlaySound(Factory.Sounds.combo);
        timeScaleReset?.Cancel();
        timeScaleReset = CallAfter(tuning.slowMotionDuration, ResetTimeScale);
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


namespace Zan;

public sealed partial class Player
{
    // The speed factor blends from defaultSpeedFactor to destSpeedFactor; the blend only moves
    // while the runner runs, so a stop holds the speed it had.
    private void UpdateSpeed(float deltaTime)
    {
        var gameplay = GameConfig.Gameplay;
        var duration = State == StateMode.Run ? gameplay.run.runAccelerationDuration
            : speedDecreasing ? gameplay.movement.accelationDecreasingDuration
            : gameplay.movement.accelationIncreasingDuration;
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
}

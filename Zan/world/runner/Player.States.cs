using Engine;
using Lumex;

namespace Zan;

public sealed partial class Player
{
    /// <summary>Sets the runner going; a runner lost for good stays where it is.</summary>
    public void Go()
    {
        if (State != StateMode.Lost)
        {
            ChangeState(StateMode.Moving);
        }
    }

    /// <summary>Shifts the hero sideways by <paramref name="value"/>.x within its bounds.</summary>
    public void Move(System.Numerics.Vector2 value) => hero?.Move(value);

    /// <summary>The same as <see cref="Move(System.Numerics.Vector2)"/> with the value's two parts.</summary>
    public void Move(float x, float y) => Move(new System.Numerics.Vector2(x, y));

    /// <summary>Stops the runner with a second chance to come.</summary>
    public void Losing()
    {
        if (State is StateMode.Losing or StateMode.Lost)
        {
            return;
        }

        Vibration.Vibrate(GameConfig.StaticData.vibration.losing);
        StopAllTasks();
        ChangeState(StateMode.Losing);
    }

    /// <summary>Stops the runner for good.</summary>
    public void Lose()
    {
        if (State == StateMode.Lost)
        {
            return;
        }

        StopAllTasks();
        ChangeState(StateMode.Lost);
    }

    /// <summary>The second chance: the stack comes back, combo mode clears the way, and the runner waits for <see cref="Go"/>.</summary>
    public void Revived()
    {
        if (State == StateMode.Ready)
        {
            return;
        }

        hero?.Revived();
        GotoComboMode();
        ChangeState(StateMode.Ready);
    }

    /// <summary>The level end is over.</summary>
    public void Finished() => ChangeState(StateMode.Finished);

    /// <summary>Every transition goes through here: the state, its listeners, then the hero's colour and animation.</summary>
    private void ChangeState(StateMode state)
    {
        State = state;
        OnStateChanged?.Invoke(state);
        if (hero != null)
        {
            hero.UpdateColor();
            hero.UpdateAnimation(state);
        }
    }

    private void StartShoot()
    {
        runParticle?.Stop();
        Time.TimeScale = 0.15f;
        ChangeState(StateMode.ShootStart);
    }

    private void PerformShoot()
    {
        Vibration.Vibrate(GameConfig.StaticData.vibration.onShoot);
        AudioManager.PlaySound(Factory.Sounds.shoot);
        hero?.Shoot();
        ChangeState(StateMode.Shoot);
    }
}

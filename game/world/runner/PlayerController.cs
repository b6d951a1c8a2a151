using System.Numerics;
using Engine;
using Lumex;
using Zan;

/// <summary>
/// The drag area that steers the runner: while the finger is held its movement, smoothed, is
/// the steering value; every press is a tap. Other inputs (keys, a stick) steer through the same
/// value by answering <see cref="UiPlayerControllerBase.ReadHold"/> in a subclass.
/// </summary>
public class PlayerController : UiPlayerControllerBase
{
    /// <summary>Called on every press; the sprint counts taps with it.</summary>
    public Action? onClick;

    /// <summary>The steering value; x is the sideways step the hero takes this frame.</summary>
    public Vector2 Value { get; protected set; }

    protected override void Update()
    {
        var before = state;
        base.Update();
        if (state == State.Hold)
        {
            var target = delta * Config.Gameplay.movement.sideMoveSpeed;
            Value = Vector2.Lerp(Value, target, Math.Clamp(Time.DeltaTime * 10f, 0f, 1f));
        }
        else
        {
            Value = Vector2.Zero;
        }

        if (state == State.Down && before != State.Down)
        {
            onClick?.Invoke();
        }
    }
}

using System.Numerics;
using Engine;
using Lumex;

namespace Zan;

/// <summary>
/// The drag area that steers the runner: while the finger is held its movement, smoothed, is
/// the steering value; every press is a tap. The steering keys and the pad's stick steer through
/// the same value, as a finger dragged at a steady speed; the tap key taps; the pause key pauses.
/// </summary>
public sealed partial class PlayerController : UiPlayerControllerBase
{
    /// <summary>Called on every press; the sprint counts taps with it.</summary>
    public Action? onClick;

    /// <summary>The steering value; x is the sideways step the hero takes this frame.</summary>
    public Vector2 Value { get; private set; }

    protected override void Update()
    {
        var before = state;
        base.Update();
        if (state == State.Hold)
        {
            var target = delta * GameConfig.Gameplay.movement.sideMoveSpeed;
            Value = Vector2.Lerp(Value, target, Math.Clamp(Time.DeltaTime * 10f, 0f, 1f));
        }
        else
        {
            Value = Vector2.Zero;
        }

        var pressed = state == State.Down && before != State.Down;

        // A steering key already holds the area, so the tap key's press would not show as one.
        if (!pressed && state == State.Hold && InputActions.Down(InputAction.Tap) && KeysReachArea())
        {
            pressed = true;
        }

        if (pressed)
        {
            onClick?.Invoke();
        }

        ReadPauseKey();
    }
}

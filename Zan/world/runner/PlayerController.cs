using System.Numerics;
using Engine;
using Lumex;

namespace Zan;

/// <summary>
/// The drag area that steers the runner: while the finger is held its movement, smoothed, is
/// the steering value; every press is a tap. The steering keys and the pad's stick add to the
/// same value at once, without the finger's press-then-hold states or its smoothing, so a key
/// steers in the very frame it is read; the tap key taps; the pause key pauses.
/// </summary>
public sealed partial class PlayerController : UiPlayerControllerBase
{
    /// <summary>Called on every press; the sprint counts taps with it.</summary>
    public Action? onClick;

    /// <summary>The steering value; x is the sideways step the hero takes this frame.</summary>
    public Vector2 Value { get; private set; }

    private Vector2 dragValue;

    protected override void ReadFrame()
    {
        var before = state;
        base.ReadFrame();
        if (state == State.Hold)
        {
            var target = delta * GameConfig.Gameplay.movement.sideMoveSpeed;
            dragValue = Vector2.Lerp(dragValue, target, Math.Clamp(Time.DeltaTime * 10f, 0f, 1f));
        }
        else
        {
            dragValue = Vector2.Zero;
        }

        Value = dragValue + KeySteer();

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

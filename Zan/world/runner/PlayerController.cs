using System.Numerics;
using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

/// <summary>
/// The drag area that steers the runner: while the finger is held its movement, smoothed, is
/// the steering value; every press is a tap. The steering keys and the pad's stick steer through
/// the same value, as a finger dragged at a steady speed; the tap key taps; the pause key pauses.
/// </summary>
public sealed class PlayerController : UiPlayerControllerBase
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

    protected override bool KeyHeld() => InputActions.Held(InputAction.Tap) || InputActions.SteerAxis != 0f;

    protected override bool KeyWentDown() =>
        InputActions.Down(InputAction.Tap) || InputActions.Down(InputAction.SteerLeft) || InputActions.Down(InputAction.SteerRight);

    /// <summary>
    /// The finger a steering key stands for moves at a steady real-time speed, so the hero slides
    /// at the tuned speed in slow motion too, as it would under a real finger.
    /// </summary>
    protected override Vector2 KeyStep()
    {
        var movement = GameConfig.Gameplay.movement;
        if (movement.sideMoveSpeed <= 0f)
        {
            return Vector2.Zero;
        }

        return new Vector2(InputActions.SteerAxis * movement.keySideSpeed * Time.UnscaledDeltaTime / movement.sideMoveSpeed, 0f);
    }

    // The pause key pauses the level this area steers, and on the pause popup plays on.
    private void ReadPauseKey()
    {
        if (!EventSystem.InputEnabled || !InputActions.Down(InputAction.Pause))
        {
            return;
        }

        var popup = GameManager.CurrentPopup;
        if (popup is Popup_Pause pause)
        {
            pause.Back();
        }
        else if (popup == null && OwnerState is { } screen && screen == GameManager.CurrentState)
        {
            screen.Back();
        }
    }
}

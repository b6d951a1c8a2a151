using System.Numerics;
using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

/// <summary>
/// The drag area that steers the runner: while the finger is held its movement, smoothed, is
/// the steering value; every press is a tap. The steering keys and the pad's stick add to the
/// same value at once, without the finger's press-then-hold states or its smoothing, so a key
/// steers in the very frame it is read; the tap key taps; the pause key pauses.
/// </summary>
public sealed class PlayerController : UiPlayerControllerBase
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

    protected override bool KeyHeld() => InputActions.Held(InputAction.Tap) || InputActions.SteerAxis != 0f;

    protected override bool KeyWentDown() =>
        InputActions.Down(InputAction.Tap) || InputActions.Down(InputAction.SteerLeft) || InputActions.Down(InputAction.SteerRight);

    /// <summary>Real seconds a steering key takes to reach its full sideways speed: three frames at 60 a second.</summary>
    private const float KeyRampSeconds = 0.05f;

    private float keyHeldSeconds;
    private float keyDirection;

    /// <summary>
    /// This frame's sideways step of the steering keys and the stick, in road units: from the
    /// first frame a key is read, rising to the tuned speed within <see cref="KeyRampSeconds"/>.
    /// It runs on real time, so the hero slides at the tuned speed in slow motion too, as it
    /// would under a real finger. Keys steer only where the pointer could reach the area.
    /// </summary>
    private Vector2 KeySteer()
    {
        var reached = KeysReachArea();
        if (reached)
        {
            // The arrows steer here; the UI's focus moves by Tab alone meanwhile.
            FocusNavigator.ClaimArrows();
        }

        var axis = reached ? InputActions.SteerAxis : 0f;
        var direction = MathF.Sign(axis);
        if (direction == 0f || direction != keyDirection)
        {
            keyHeldSeconds = 0f;
        }

        keyDirection = direction;
        if (direction == 0f)
        {
            return Vector2.Zero;
        }

        var step = Time.UnscaledDeltaTime;
        keyHeldSeconds += step;
        var share = Math.Clamp(keyHeldSeconds / KeyRampSeconds, 0f, 1f);
        return new Vector2(axis * GameConfig.Gameplay.movement.keySideSpeed * step * share, 0f);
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

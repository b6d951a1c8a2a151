using System.Numerics;
using Engine;
using Engine.UI;
using Lumex;

namespace Zan;

public sealed partial class PlayerController
{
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

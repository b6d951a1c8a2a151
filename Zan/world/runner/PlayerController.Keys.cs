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

using Engine;
using Engine.UI;

namespace Lumex;

/// <summary>
/// Gives a button its motion from clips of a <see cref="ClipPlayer"/>: a resting loop (a gentle
/// pulse that says "press me") while the button can be pressed, and a press clip when it goes
/// down, after which the resting loop comes back. A switched-off button returns to the resting
/// loop's first pose and keeps still.
/// </summary>
/// <remarks>
/// It watches the button's state instead of taking pointer events itself, so it can sit on the
/// button's visual child without stealing the button's clicks. The clips scale the object they
/// play on: keep it off an object a show/hide element scales too, or the two fight.
/// </remarks>
public sealed class ButtonAnimation : Base
{
    /// <summary>The clips' player; this object's own when left empty.</summary>
    public ClipPlayer? player;

    /// <summary>The button watched; the nearest one at or above this object when left empty.</summary>
    public Button? button;

    /// <summary>Clip looped while the button can be pressed; empty for none.</summary>
    public string idle = "Pulse";

    /// <summary>Clip played when the button goes down; empty for none.</summary>
    public string press = "Press";

    private bool wasPressed;

    protected override void Awake()
    {
        player ??= GetComponent<ClipPlayer>();
        button ??= GetComponentInParent<Button>();
    }

    protected override void Update()
    {
        if (player == null)
        {
            return;
        }

        var pressed = button != null && button.State == SelectionState.Pressed;
        if (pressed && !wasPressed && !string.IsNullOrEmpty(press))
        {
            // A second tap during the press starts it over, so every tap is felt.
            if (player.IsPlaying(press))
            {
                player.Rewind();
            }
            else
            {
                player.Play(press);
            }
        }

        wasPressed = pressed;
        if (string.IsNullOrEmpty(idle))
        {
            return;
        }

        if (button == null || button.IsInteractable())
        {
            if (!player.IsPlaying())
            {
                player.Play(idle);
            }
        }
        else if (player.IsPlaying(idle))
        {
            player.Rewind();
            player.Stop();
        }
    }
}

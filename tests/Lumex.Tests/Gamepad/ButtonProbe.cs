using Engine;

namespace Lumex.Tests.Gamepad;

/// <summary>Writes down, in its own update, what a gamepad button says that frame.</summary>
internal sealed class ButtonProbe : Component
{
    public InputManager.Button? button;

    public List<string> Seen { get; } = [];

    protected internal override void Update()
    {
        if (button != null)
        {
            Seen.Add($"{(button.isPointerDown ? "D" : "-")}{(button.isPointerHold ? "H" : "-")}{(button.isPointerUp ? "U" : "-")}");
        }
    }
}

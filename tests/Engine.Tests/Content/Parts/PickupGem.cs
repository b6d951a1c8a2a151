/*
 * Carries a number, colour, enum, curve, gradient and event for templates to fill.
 */
namespace Engine.Tests.Content.Parts;

public sealed class PickupGem : Component
{
    public int value;
    public Color color;
    public SpinMode mode;
    public Curve? glow;
    public Gradient? fade;
    public GameEvent onCollect = new();
}

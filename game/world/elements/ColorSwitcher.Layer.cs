using Engine;

public sealed partial class ColorSwitcher
{
    // Named after the colour it has when created; construction may still change it afterwards.
    protected override void Awake()
    {
        PhysicsLayer.SetWithChildren(Transform, PhysicsLayer.ColorSwitcher);
        GameObject.Name = "Switcher_" + Color;
    }
}

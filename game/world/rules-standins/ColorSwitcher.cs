/// <summary>STAND-IN for the level construction's colour switcher, until it is merged.</summary>
public sealed partial class ColorSwitcher : LevelElement
{
    public ElementsColor Color { get; set; } = ElementsColor.Random;
}

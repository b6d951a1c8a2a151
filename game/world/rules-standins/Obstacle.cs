using Engine;
using Engine.Rendering;

/// <summary>STAND-IN for the level construction's obstacle with its colouring, until it is merged.</summary>
public sealed partial class Obstacle : LevelElement
{
    public int score = 1;

    public ElementsColor color = ElementsColor.Random;

    public ElementsColor ComboColor { get; set; } = ElementsColor.Random;

    public int Score => score;

    public ElementsColor Color
    {
        get => color;
        set
        {
            color = value;
            if (GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.SharedMaterial = Zan.Factory.LevelColors.GetObstacleColorByElementColor(value);
            }
        }
    }
}

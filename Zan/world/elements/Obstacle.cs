using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Zan;

/// <summary>
/// A block on the road: collected onto the stack when it has the runner's colour, costly when it
/// has another. Its colour comes from its role when the level is built, and its material
/// follows its colour.
/// </summary>
public sealed partial class Obstacle : LevelElement
{
    /// <summary>The designer's colour role.</summary>
    public ObstaclesColor obstacleColor = ObstaclesColor.OppositeColor;

    /// <summary>What the obstacle is worth when collected.</summary>
    public int score = 1;

    /// <summary>Its collider, once it is looked up.</summary>
    public Collider? myCollider;

    /// <summary>Its physics body while it falls or flies.</summary>
    public Rigidbody? rigid;

    /// <summary>Local rotation kept when it starts to fall, to put back when it is revived.</summary>
    public Vector3 beforeShootRotation;

    private ElementsColor color = ElementsColor.Random;

    /// <summary>What the obstacle is worth when collected.</summary>
    public int Score => score;

    /// <summary>The current colour; a change puts on that colour's material.</summary>
    public ElementsColor Color
    {
        get => color;
        set
        {
            if (color != value)
            {
                color = value;
                ApplyMaterial();
            }
        }
    }

    /// <summary>The colour it takes in combo mode: the runner's colour at its place when the level was built.</summary>
    public ElementsColor ComboColor { get; set; } = ElementsColor.Random;

    /// <summary>
    /// Takes on its role as its colour, with the role's material, until the level's colouring
    /// gives it a real colour; answers the role.
    /// </summary>
    public ElementsColor Setup()
    {
        color = obstacleColor == ObstaclesColor.SameColor ? ElementsColor.SameColor : ElementsColor.OppositeColor;
        ApplyMaterial();
        return color;
    }

    private void ApplyMaterial()
    {
        var renderer = GetComponent<MeshRenderer>() ?? GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (renderer != null && Factory.LevelColors.GetObstacleColorByElementColor(color) is { } material)
        {
            renderer.SharedMaterial = material;
        }

        // The symbol goes with the colour, for players who tell some colours apart by it.
        ColorSymbol.ShowAll(this, color);
    }

    /// <summary>The colour role a designer gives an obstacle.</summary>
    public enum ObstaclesColor
    {
        /// <summary>The runner's colour at the obstacle's place: one to collect.</summary>
        SameColor = 0,

        /// <summary>Another colour, shared by the obstacles under the same parent: one to avoid.</summary>
        OppositeColor = 1,
    }
}

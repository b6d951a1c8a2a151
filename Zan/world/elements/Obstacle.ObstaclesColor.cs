namespace Zan;

public sealed partial class Obstacle
{
    /// <summary>The colour role a designer gives an obstacle.</summary>
    public enum ObstaclesColor
    {
        /// <summary>The runner's colour at the obstacle's place: one to collect.</summary>
        SameColor = 0,

        /// <summary>Another colour, shared by the obstacles under the same parent: one to avoid.</summary>
        OppositeColor = 1,
    }
}

namespace Engine.UI;

/// <summary>
/// Where a text block sits in its rectangle and how its lines line up; for a 3D label, which point
/// of the block sits at its transform's position.
/// </summary>
public enum TextAlignment
{
    /// <summary>Top-left corner.</summary>
    UpperLeft = 0,

    /// <summary>Middle of the top edge.</summary>
    UpperCenter,

    /// <summary>Top-right corner.</summary>
    UpperRight,

    /// <summary>Middle of the left edge.</summary>
    MiddleLeft,

    /// <summary>Centre of the block.</summary>
    MiddleCenter,

    /// <summary>Middle of the right edge.</summary>
    MiddleRight,

    /// <summary>Bottom-left corner.</summary>
    LowerLeft,

    /// <summary>Middle of the bottom edge.</summary>
    LowerCenter,

    /// <summary>Bottom-right corner.</summary>
    LowerRight,
}

namespace Lumex;

/// <summary>The axis a <see cref="UIScrollOptimizer"/>'s list scrolls along.</summary>
public enum ScrollDirection
{
    /// <summary>Left and right.</summary>
    Horizontal = 0,

    /// <summary>Up and down.</summary>
    Vertical = 1,
}

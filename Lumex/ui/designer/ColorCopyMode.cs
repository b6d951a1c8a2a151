namespace Lumex;

/// <summary>Which channels a <see cref="UIColorAnimation"/> writes.</summary>
public enum ColorCopyMode
{
    /// <summary>The whole colour.</summary>
    All = 0,

    /// <summary>Red, green and blue; the element keeps its alpha.</summary>
    RGB = 1,

    /// <summary>Alpha alone; the element keeps its red, green and blue.</summary>
    A = 2,
}

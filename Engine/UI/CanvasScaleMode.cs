namespace Engine.UI;

/// <summary>How a <see cref="Canvas"/> turns its reference resolution into the window's size.</summary>
public enum CanvasScaleMode
{
    /// <summary>
    /// The whole reference area always fits in the window; the canvas grows along the window's
    /// longer side. A portrait layout on a landscape monitor keeps every element visible.
    /// </summary>
    FitInside = 0,

    /// <summary>
    /// Blends fitting the width (match 0) and fitting the height (match 1) in log space, the way
    /// phone games scale; 0.5 splits the difference.
    /// </summary>
    MatchWidthOrHeight = 1,

    /// <summary>One canvas unit is one pixel.</summary>
    ConstantPixelSize = 2,
}

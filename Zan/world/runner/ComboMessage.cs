namespace Zan;

/// <summary>What the runner tells the road ahead when combo mode starts: the colour it runs in.</summary>
public sealed class ComboMessage
{
    /// <summary>The hero's colour, which obstacles ahead take on.</summary>
    public ElementsColor currentColor;
}

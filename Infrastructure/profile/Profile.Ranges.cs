namespace Infrastructure;

public abstract partial class Profile
{
    /// <summary>
    /// The highest campaign level the profile holds. Far above any level played by hand, and far
    /// enough below the 32-bit limit that the level world's sums (the next level, the row of levels
    /// up to the next bonus level) never wrap round to negative levels.
    /// </summary>
    public const int MaxLevel = 1_000_000_000;

    /// <summary>A campaign level within 1 … <see cref="MaxLevel"/>.</summary>
    protected internal static int ClampLevel(int level) => Math.Clamp(level, 1, MaxLevel);
}

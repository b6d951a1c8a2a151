using System.Globalization;

namespace Infrastructure;

/// <summary>
/// Whole numbers as invariant decimal text, the small ones made once and kept: frame rates,
/// counts and seconds reported during play then cost no new string each time.
/// </summary>
public static class DecimalText
{
    /// <summary>Numbers from 0 up to this one (not included) are kept once made.</summary>
    public const int KeptBelow = 1024;

    private static readonly string?[] kept = new string?[KeptBelow];

    /// <summary>The invariant decimal text of <paramref name="value"/>.</summary>
    public static string Of(long value)
    {
        if (value is < 0 or >= KeptBelow)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        // A race between threads makes the same text twice; either copy is right.
        return kept[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}

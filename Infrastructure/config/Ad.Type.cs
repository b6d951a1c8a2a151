namespace Infrastructure;

public static partial class Ad
{
    /// <summary>The kinds of ad; stored and sent as these numbers.</summary>
    public enum Type
    {
        Interstitial = 0,
        Rewarded = 1,
        Banner = 2,
        Rewarditial = 3,
    }
}

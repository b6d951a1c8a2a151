namespace Orvanta;

public sealed partial class Orvanta
{
    /// <summary>
    /// The ad kinds as the bridge numbers them. The numbers differ from those of the publisher's
    /// Infrastructure.Ad.Type; the two are mapped by name, never converted by number.
    /// </summary>
    public enum AdType
    {
        Null = 0,
        Banner = 1,
        Rewarded = 2,
        Interstitial = 3,
        Rewarditial = 4,
    }
}

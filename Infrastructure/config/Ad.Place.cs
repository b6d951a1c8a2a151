namespace Infrastructure;

public static partial class Ad
{
    /// <summary>
    /// A named ad place: which kind of ad it shows, the placement name reported to the ad network
    /// and to analytics, and what it pays out. The payout's meaning is the caller's: an amount, a
    /// multiplier or a countdown.
    /// </summary>
    public sealed class Place
    {
        public Type type;
        public string name = "";
        public int reward = 5;

        /// <summary>An empty place, for readers that fill the fields one by one.</summary>
        public Place()
        {
        }

        public Place(Type type, string name)
        {
            this.type = type;
            this.name = name;
        }

        /// <summary>The place for general banner use.</summary>
        public static Place Banner { get; } = new(Type.Banner, "banner");

        public override string ToString() => $"{type} \"{name}\" (reward {reward})";
    }

    /// <summary>The kinds of ad; stored and sent as these numbers.</summary>
    public enum Type
    {
        Interstitial = 0,
        Rewarded = 1,
        Banner = 2,
        Rewarditial = 3,
    }
}

namespace Orvanta;

public sealed partial class AdProvider
{
    /// <summary>The load state of one ad kind.</summary>
    public enum AdState
    {
        /// <summary>Nothing loaded; the next tick may start a load.</summary>
        Empty = 0,

        /// <summary>A load is under way.</summary>
        Loading = 1,

        /// <summary>Loaded or, for the banner, on screen.</summary>
        Ready = 2,
    }
}

namespace Infrastructure;

public static partial class Ad
{
    /// <summary>
    /// The ad network behind the service. The bridge's provider implements it and installs itself
    /// with <see cref="Initialize"/>; every callback it hands back must run on the main thread.
    /// </summary>
    public interface IProvider
    {
        /// <summary>Asked before (re)loading an ad of each kind; the provider loads only while it answers true.</summary>
        Func<Type, bool> CanLoad { set; }

        /// <summary>Whether a banner should be on screen; the provider shows or hides it to match.</summary>
        bool Banner { set; }

        /// <summary>
        /// Shows a rewarded interstitial at <paramref name="placement"/>, then calls exactly one of
        /// <paramref name="onSucceed"/> (after the ad has closed, with whether the reward was earned)
        /// or <paramref name="onFailed"/> (with the network's reason).
        /// </summary>
        void ShowRewarditial(string placement, Action<bool> onSucceed, Action<string> onFailed);

        /// <summary>Shows an interstitial at <paramref name="placement"/>, then calls exactly one of the two.</summary>
        void ShowInterstitial(string placement, Action onSucceed, Action<string> onFailed);

        /// <summary>Shows a rewarded ad at <paramref name="placement"/>; answers as <see cref="ShowRewarditial"/> does.</summary>
        void ShowRewarded(string placement, Action<bool> onSucceed, Action<string> onFailed);
    }
}

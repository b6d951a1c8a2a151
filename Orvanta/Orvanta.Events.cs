namespace Orvanta;

public sealed partial class Orvanta
{
    /// <summary>
    /// The slots through which the SDK's messages reach the game, raised on the main thread during
    /// the drain. A slot holds one handler: assigning replaces the previous one, and an empty slot
    /// drops its event. The slot is read when the message is raised, not when it arrived.
    /// </summary>
    public static class Events
    {
        public static Action<AdType>? OnAdLoaded { get; set; }

        public static Action<AdType>? OnAdLoadFailed { get; set; }

        public static Action<AdType, AdShowModel>? OnAdShowed { get; set; }

        public static Action<AdType>? OnAdClosed { get; set; }

        public static Action<AdType>? OnAdRewarded { get; set; }

        /// <summary>The ad type and the SDK's reason.</summary>
        public static Action<AdType, string>? OnAdShowFailed { get; set; }

        /// <summary>The fetched configuration as the SDK's JSON.</summary>
        public static Action<string>? OnRemoteConfigFetched { get; set; }

        public static Action? OnRemoteConfigFailed { get; set; }

        public static Action<bool>? OnPlayServiceSigninResult { get; set; }

        public static Action<bool>? OnPlayServiceSaveResult { get; set; }

        /// <summary>The saved text, empty when there is none.</summary>
        public static Action<string>? OnPlayServiceLoadData { get; set; }

        /// <summary>Whether the player rated the game.</summary>
        public static Action<bool>? OnRateAppResult { get; set; }

        /// <summary>Empties every slot, as a fresh process has them.</summary>
        internal static void Forget()
        {
            OnAdLoaded = null;
            OnAdLoadFailed = null;
            OnAdShowed = null;
            OnAdClosed = null;
            OnAdRewarded = null;
            OnAdShowFailed = null;
            OnRemoteConfigFetched = null;
            OnRemoteConfigFailed = null;
            OnPlayServiceSigninResult = null;
            OnPlayServiceSaveResult = null;
            OnPlayServiceLoadData = null;
            OnRateAppResult = null;
        }
    }
}

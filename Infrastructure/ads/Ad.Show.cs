using System.Globalization;
using Engine;

namespace Infrastructure;

public static partial class Ad
{
    /// <summary>The failure reason reported when asking for an ad throws.</summary>
    internal const string ExceptionReason = "vandu_exception";

    /// <summary>
    /// Shows an interstitial for <paramref name="adPlace"/>; <paramref name="callback"/> gets
    /// whether it was shown. A place of another kind is logged as an error and never answered.
    /// </summary>
    public static void ShowInterstitial(Place adPlace, Action<bool>? callback = null)
    {
        if (TypeMatches(adPlace, Type.Interstitial, "Type mismatch on Ad.ShowInterstitial("))
        {
            Show(adPlace, callback == null ? null : (success, _) => callback(success));
        }
    }

    /// <summary>
    /// Shows a rewarded ad for <paramref name="adPlace"/>; <paramref name="callback"/> gets whether
    /// it was shown and whether the reward was earned. A place of another kind is logged as an
    /// error and never answered.
    /// </summary>
    public static void ShowRewarded(Place adPlace, Action<bool, bool>? callback = null)
    {
        if (TypeMatches(adPlace, Type.Rewarded, "Type mismatch on Ad.ShowRewarded("))
        {
            Show(adPlace, callback);
        }
    }

    /// <summary>Shows a rewarded interstitial for <paramref name="adPlace"/>; answers as <see cref="ShowRewarded"/> does.</summary>
    public static void ShowRewarditial(Place adPlace, Action<bool, bool>? callback = null)
    {
        // A rewarded interstitial is a rewarded ad with a countdown in front, so its mismatch reads the same.
        if (TypeMatches(adPlace, Type.Rewarditial, "Type mismatch on Ad.ShowRewarded("))
        {
            Show(adPlace, callback);
        }
    }

    private static bool TypeMatches(Place? adPlace, Type type, string mismatch)
    {
        if (adPlace?.type == type)
        {
            return true;
        }

        Log.Error(mismatch + (adPlace?.ToString() ?? "null") + ")!");
        return false;
    }

    /// <summary>
    /// The common path of every kind: the gate, the request report, the provider, and one answer.
    /// A refused gate and a missing provider answer (false, false) at once and report nothing, so a
    /// screen waiting on the answer never hangs.
    /// </summary>
    private static void Show(Place adPlace, Action<bool, bool>? callback)
    {
        var showing = new Showing(adPlace, callback);
        if (!Allowed(adPlace))
        {
            showing.Refuse();
            return;
        }

        if (provider is not { } network)
        {
            Log.Debug("[Ad] No ad provider, so no ad for " + adPlace);
            showing.Refuse();
            return;
        }

        try
        {
            Analytics.Ad.Request(adPlace);
            switch (adPlace.type)
            {
                case Type.Interstitial:
                    network.ShowInterstitial(adPlace.name, () => showing.Succeed(false), showing.Failed);
                    break;
                case Type.Rewarded:
                    network.ShowRewarded(adPlace.name, showing.Succeed, showing.Failed);
                    break;
                default:
                    network.ShowRewarditial(adPlace.name, showing.Succeed, showing.Failed);
                    break;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "[Ad] Show " + adPlace);
            showing.Failed(ExceptionReason);
        }
    }

    /// <summary>The gate, with a throwing <see cref="CanShow"/> logged and taken as a no.</summary>
    private static bool Allowed(Place adPlace)
    {
        try
        {
            return CanShowAdPlace(adPlace);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "[Ad] CanShow " + adPlace);
            return false;
        }
    }

    /// <summary>
    /// One show request and its single answer. The provider promises exactly one callback, but a
    /// late second one (a failure after a success, or an answer followed by a throw) must not
    /// pay a reward twice or undo one, so only the first is taken.
    /// </summary>
    private sealed class Showing(Place place, Action<bool, bool>? callback)
    {
        private bool answered;

        /// <summary>The ad was shown: reported, answered, then counted, even when the answer throws.</summary>
        public void Succeed(bool rewarded)
        {
            if (!TakeAnswer())
            {
                return;
            }

            Analytics.Ad.Succeed(place);
            Answer(true, rewarded);
            Guard("CountImpression " + place.name, () => CountImpression(place));
        }

        /// <summary>The ad failed: reported with the network's reason, then answered.</summary>
        public void Failed(string reason)
        {
            if (!TakeAnswer())
            {
                return;
            }

            Analytics.Ad.Failed(place, reason);
            Answer(false, false);
        }

        /// <summary>No ad was asked for; answered without a report.</summary>
        public void Refuse()
        {
            answered = true;
            Answer(false, false);
        }

        private bool TakeAnswer()
        {
            if (answered)
            {
                Log.Warning("[Ad] A second answer for " + place + " is ignored");
                return false;
            }

            answered = true;
            return true;
        }

        private void Answer(bool success, bool rewarded) =>
            Guard("Callback of " + place.name, () => callback?.Invoke(success, rewarded));
    }

    /// <summary>Settings key of the interstitials shown over all runs.</summary>
    public const string InterstitialCountKey = "Ad.Interstitial.Count";

    /// <summary>Settings key of the rewarded ads shown over all runs.</summary>
    public const string RewardedCountKey = "Ad.Rewarded.Count";

    /// <summary>Interstitials shown successfully over the life of the installation.</summary>
    public static int InterstitialCount
    {
        get => Settings.GetInt(InterstitialCountKey);
        set => Settings.SetInt(InterstitialCountKey, value);
    }

    /// <summary>Rewarded ads shown successfully over the life of the installation.</summary>
    public static int RewardedCount
    {
        get => Settings.GetInt(RewardedCountKey);
        set => Settings.SetInt(RewardedCountKey, value);
    }

    /// <summary>
    /// Counts a successful show of <paramref name="adplace"/> and reports the milestone counts:
    /// rewarded ads at 2 and 5, interstitials at 5, 10 and 15, and either at the remote points.
    /// Other kinds are not counted.
    /// </summary>
    internal static void CountImpression(Place adplace)
    {
        switch (adplace.type)
        {
            case Type.Rewarded:
                var rewarded = ++RewardedCount;
                if (rewarded is 2 or 5 || rewardedPoints.Contains(rewarded))
                {
                    Analytics.Design.NewEvent(string.Format(CultureInfo.InvariantCulture, "rewarded_impression_{0}", rewarded));
                }

                break;
            case Type.Interstitial:
                var interstitials = ++InterstitialCount;
                if (interstitials is 5 or 10 or 15 || interstitialPoints.Contains(interstitials))
                {
                    Analytics.Design.NewEvent(string.Format(CultureInfo.InvariantCulture, "interstitial_impression_{0}", interstitials));
                }

                break;
        }
    }
}

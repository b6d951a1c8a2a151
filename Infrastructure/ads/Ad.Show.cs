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
}

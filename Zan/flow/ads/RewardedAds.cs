using Lumex;

namespace Zan;

/// <summary>
/// The game's door to rewarded ads. When no ad comes the player is told why in a message box,
/// and the game hears "no reward" only once the box is closed, so a screen never moves on
/// behind it.
/// </summary>
public static class RewardedAds
{
    public const string NoAdText = "There's no AD available right now!";
    public const string NoAdOfflineText = "There's no AD available right now!\n\nPlease check your internet and try again.";

    /// <summary>Where the wrapper asks whether the device is online; tests pin it.</summary>
    internal static Func<bool> internetAvailable = static () => Core.IsInternetAvailable;

    /// <summary>
    /// Shows a rewarded ad at <paramref name="adPlace"/>; <paramref name="callback"/> gets once
    /// whether the reward is to be given. Without a place it answers false at once.
    /// </summary>
    public static void ShowRewarded(Infrastructure.Ad.Place? adPlace, Action<bool>? callback)
    {
        if (adPlace == null)
        {
            callback?.Invoke(false);
            return;
        }

        Infrastructure.Ad.ShowRewarded(adPlace, (success, rewarded) =>
        {
            if (success)
            {
                callback?.Invoke(rewarded);
            }
            else
            {
                TellNoAd(callback);
            }
        });
    }

    private static void TellNoAd(Action<bool>? callback)
    {
        var text = internetAvailable() ? NoAdText : NoAdOfflineText;
        var box = GameManager.OpenPopup<Popup_Confirm>();
        if (box == null)
        {
            // Without its template the box is logged missing; the caller still gets its answer.
            callback?.Invoke(false);
            return;
        }

        box.Setup(text, displayOkButton: true, displayCancelButton: false, callback: _ => callback?.Invoke(false));
    }
}

using Engine;
using Infrastructure;

namespace Zan;

/// <summary>
/// The loading screen over start-up: shown by a start-up step once the first scene is up, and
/// hidden when the loader has finished, but never sooner than <see cref="MinimumSeconds"/> after launch.
/// </summary>
public static class Loading
{
    /// <summary>The shortest time the loading screen stays, counted from launch, in game seconds.</summary>
    public const float MinimumSeconds = 3f;

    /// <summary>How long the screen stays after the loader has finished, so the home screen is built under it first.</summary>
    public const float SettleSeconds = 0.1f;

    /// <summary>Opens the loading popup (once for any number of calls).</summary>
    public static void Show() => Popup_Loading.Show();

    /// <summary>Takes back one <see cref="Show"/>; the popup closes when none is left.</summary>
    public static void Hide() => Popup_Loading.Hide();

    /// <summary>The start-up step: shows the screen now and hides it after start-up, as described above.</summary>
    public static void OnInitialize()
    {
        // A launch starts with no loading screen counted, whatever an earlier run in this process left.
        Popup_Loading.Forget();
        Show();
        Loader.OnLoadCompleted += () => _ = HideWhenDue();
    }

    private static async Task HideWhenDue()
    {
        await Awaitable.Seconds(SettleSeconds);
        var rest = MinimumSeconds - Time.TimeSinceStart;
        if (rest > 0f)
        {
            await Awaitable.Seconds(MathF.Round(rest * 1000f) / 1000f);
        }

        Hide();
    }
}

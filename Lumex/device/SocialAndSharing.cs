using Engine;

namespace Lumex;

/// <summary>The game's page in the store: its details page, and the place where a rating is given.</summary>
public static class SocialAndSharing
{
    /// <summary>The store's page of application details; the application is named by its "id" query key.</summary>
    public const string StoreDetailsUrl = "https://zan.example/store/apps/details";

    /// <summary>Opens a URL through the engine's safe opener; tests swap it to see what would have opened.</summary>
    internal static Func<string, bool> openUrl = Application.OpenUrl;

    /// <summary>This application's page in the store.</summary>
    public static string PageUrl => StoreDetailsUrl + "?id=" + Uri.EscapeDataString(Application.PackageIdentifier);

    /// <summary>This application's page in the store, at its ratings.</summary>
    public static string RateUrl => PageUrl + "#reviews";

    /// <summary>Opens the game's store page in the player's browser.</summary>
    /// <returns>True if the browser was started.</returns>
    public static bool OpenPage() => openUrl(PageUrl);

    /// <summary>Opens the game's store page at its ratings, where the desktop's store takes a rating.</summary>
    /// <returns>True if the browser was started.</returns>
    public static bool RateUs() => openUrl(RateUrl);

    /// <summary>Back to the engine's opener; for tests.</summary>
    internal static void Forget() => openUrl = Application.OpenUrl;
}

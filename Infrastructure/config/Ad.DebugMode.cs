namespace Infrastructure;

/// <summary>The ads service; the place records and ad kinds live here so every caller names them alike.</summary>
public static partial class Ad
{
    /// <summary>Debug mode was switched on: the banner gives way to the debug console.</summary>
    internal static void OnDebugModeOn() => HideBannerForDebug();

    // Filled in by the ads service's banner switch (Ad.Banner.cs), which hides it while debugging.
    static partial void HideBannerForDebug();
}

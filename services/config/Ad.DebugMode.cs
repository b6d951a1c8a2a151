namespace Infrastructure;

/// <summary>The ads service; the place records and ad kinds live here so every caller names them alike.</summary>
public static partial class Ad
{
    /// <summary>Debug mode was switched on: the banner gives way to the debug console.</summary>
    internal static void OnDebugModeOn() => HideBannerForDebug();

    // Left to the banner's owner to fill in; without it, switching debug mode on has no banner to hide.
    static partial void HideBannerForDebug();
}

namespace Infrastructure;

public static partial class Ad
{
    /// <summary>
    /// Asks the provider to show (true) or hide (false) the banner. In debug mode the banner
    /// stays hidden, since it would cover the debug console. Nothing happens without a provider.
    /// </summary>
    public static bool Banner
    {
        set
        {
            if (provider is { } network)
            {
                var shown = value && !Config.DebugMode;
                Guard("Banner", () => network.Banner = shown);
            }
        }
    }

    static partial void HideBannerForDebug() => Banner = false;
}

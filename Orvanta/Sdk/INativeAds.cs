namespace Orvanta;

/// <summary>
/// The SDK's ad service. Every load is answered by "loaded" or "failed to load"; every show of a
/// full-screen kind by "showed", then (rewarded kinds, when earned) "rewarded" and "closed", or by
/// "failed to show" instead. Showing the banner also loads it.
/// </summary>
public interface INativeAds
{
    /// <summary>Loads an ad of a full-screen <paramref name="kind"/>.</summary>
    void Load(Orvanta.AdType kind);

    /// <summary>Shows the loaded ad of a full-screen <paramref name="kind"/> at <paramref name="placement"/>.</summary>
    void Show(Orvanta.AdType kind, string placement);

    /// <summary>Loads and shows the banner.</summary>
    void ShowBanner();

    /// <summary>Takes the banner away.</summary>
    void HideBanner();
}

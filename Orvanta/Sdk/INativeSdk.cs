namespace Orvanta;

/// <summary>
/// The native SDK's entry object: it hands out its seven service objects. A service the SDK does
/// not offer is null; a getter that throws leaves that service absent and the others still come.
/// </summary>
public interface INativeSdk
{
    /// <summary>Ads: loads, shows, the banner.</summary>
    INativeAds? Ad { get; }

    /// <summary>Events, user properties, levels and resources.</summary>
    INativeAnalytics? Analytics { get; }

    /// <summary>The remote configuration.</summary>
    INativeRemoteConfig? RemoteConfig { get; }

    /// <summary>Sign-in and the cloud save.</summary>
    INativePlayServices? PlayServices { get; }

    /// <summary>Consent and policies.</summary>
    INativeTargeting? Targeting { get; }

    /// <summary>The rating dialog.</summary>
    INativeRateApp? RateApp { get; }

    /// <summary>Sharing.</summary>
    INativeSharing? Sharing { get; }
}

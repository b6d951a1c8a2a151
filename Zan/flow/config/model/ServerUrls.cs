namespace Zan.Model;

/// <summary>Addresses of the game's own downloads.</summary>
public sealed class ServerUrls
{
    /// <summary>The cross-promotion list; the cache falls back to it when it has no stored address.</summary>
    public string crossAds = "https://cdn.zan.example/ads/crossvideoads.txt";
}

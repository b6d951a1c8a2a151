namespace Zan.Model;

/// <summary>Addresses of the game's own downloads.</summary>
public sealed class ServerUrls
{
    /// <summary>
    /// The cross-promotion list ("/ads/crossvideoads.txt" on the publisher's content host); the
    /// cache falls back to it when it has no stored address. The host is a deployment setting:
    /// empty, nothing is fetched.
    /// </summary>
    public string crossAds = "";
}

using Engine;

namespace Orvanta;

public sealed partial class AdProvider
{
    /// <summary>
    /// After the first scene, and so after the bridge's own start-up: the provider gets its own
    /// scene object, which lives for the whole run, and installs itself with the ad service, which
    /// hands it the service's load rule.
    /// </summary>
    public static void OnRuntimeInitialize()
    {
        var host = new GameObject(ObjectName);
        GameObject.KeepAcrossScenes(host);
        var provider = host.AddComponent<AdProvider>();
        Infrastructure.Ad.Initialize(provider);
    }
}

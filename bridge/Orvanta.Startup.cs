using Engine;
using Engine.Interop;

namespace Orvanta;

public sealed partial class Orvanta
{
    /// <summary>
    /// Runs before the first scene, and so before the services' hooks that install the bridge's
    /// back-ends. The scene object comes first, so that it is there to hear the SDK from the moment
    /// the entry object exists; a failure to make the entry object escapes to the host, which logs
    /// it, and leaves every service object absent.
    /// </summary>
    public static void OnRuntimeInitialize()
    {
        Log.Info(logName + "Initializing Nimbra...");
        ForgetServiceObjects();

        var receiver = new GameObject(ObjectName);
        receiver.AddComponent<Orvanta>();
        GameObject.KeepAcrossScenes(receiver);

        // The entry object is only the way to the services: they stay reachable without this reference.
        using var nimbra = new JavaObject(EntryClassName);
        objectAdProvider = CallJava(nimbra, "getAd");
        objectAnalytics = CallJava(nimbra, "getAnalytics");
        objectRemoteConfig = CallJava(nimbra, "getRemoteConfig");
        objectPlayServices = CallJava(nimbra, "getPlayServices");
        objectTargeting = CallJava(nimbra, "getTargeting");
        objectRateApp = CallJava(nimbra, "getRateApp");
        objectSharing = CallJava(nimbra, "getSharing");
        Log.Info(logName + "Initialized Nimbra");
    }

    /// <summary>A launch starts without service objects, as a fresh process does.</summary>
    private static void ForgetServiceObjects()
    {
        JavaObject?[] previous = [objectAdProvider, objectAnalytics, objectRemoteConfig, objectPlayServices, objectTargeting, objectRateApp, objectSharing];
        foreach (var reference in previous)
        {
            reference?.Dispose();
        }

        objectAdProvider = null;
        objectAnalytics = null;
        objectRemoteConfig = null;
        objectPlayServices = null;
        objectTargeting = null;
        objectRateApp = null;
        objectSharing = null;
    }
}

using System.Globalization;
using Engine;

namespace Orvanta;

public sealed partial class Orvanta
{
    private static Func<INativeMessages, INativeSdk>? createSdk;

    /// <summary>
    /// Names the native SDK the bridge's start-up makes: a factory that is handed the receiver the
    /// SDK sends its messages to and returns the SDK's entry object. The program sets it before the
    /// start-up runs; without one the bridge starts with every service absent.
    /// </summary>
    public static void UseSdk(Func<INativeMessages, INativeSdk>? factory) => createSdk = factory;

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
        var bridge = receiver.AddComponent<Orvanta>();
        GameObject.KeepAcrossScenes(receiver);

        if (createSdk is not { } factory)
        {
            Log.Error(logName + "No native SDK was given to the bridge: every service is absent.");
            return;
        }

        var nimbra = factory(bridge);
        objectAdProvider = GetService(nimbra, NativeNames.GetAd, static n => n.Ad);
        objectAnalytics = GetService(nimbra, NativeNames.GetAnalytics, static n => n.Analytics);
        objectRemoteConfig = GetService(nimbra, NativeNames.GetRemoteConfig, static n => n.RemoteConfig);
        objectPlayServices = GetService(nimbra, NativeNames.GetPlayServices, static n => n.PlayServices);
        objectTargeting = GetService(nimbra, NativeNames.GetTargeting, static n => n.Targeting);
        objectRateApp = GetService(nimbra, NativeNames.GetRateApp, static n => n.RateApp);
        objectSharing = GetService(nimbra, NativeNames.GetSharing, static n => n.Sharing);
        Log.Info(logName + "Initialized Nimbra");
    }

    /// <summary>
    /// One service object of the entry object. A getter that throws is logged as a warning with
    /// the exception, and the service stays absent.
    /// </summary>
    private static T? GetService<T>(INativeSdk nimbra, string getter, Func<INativeSdk, T?> get)
        where T : class
    {
        try
        {
            return get(nimbra);
        }
        catch (Exception ex)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "{0} Error! Can't find field name {1}->{2}", logName, nimbra, getter));
            Log.Exception(ex);
            return null;
        }
    }

    /// <summary>A launch starts without service objects, as a fresh process does.</summary>
    private static void ForgetServiceObjects()
    {
        objectAdProvider = null;
        objectAnalytics = null;
        objectRemoteConfig = null;
        objectPlayServices = null;
        objectTargeting = null;
        objectRateApp = null;
        objectSharing = null;
    }

    /// <summary>
    /// One call into a service object: nothing when the object is absent; a call that throws is
    /// logged as an exception and goes no further, since failures are never thrown at the services.
    /// </summary>
    private static void Send<T>(T? service, string methodName, Action<T> call)
        where T : class
    {
        if (service is null)
        {
            return;
        }

        try
        {
            call(service);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, logName + methodName);
        }
    }

    /// <summary>
    /// <see cref="Send{T}(T, string, Action{T})"/> with the call's arguments as <paramref name="state"/>,
    /// so that the call can be a static lambda and costs no closure.
    /// </summary>
    private static void Send<T, TState>(T? service, string methodName, TState state, Action<T, TState> call)
        where T : class
    {
        if (service is null)
        {
            return;
        }

        try
        {
            call(service, state);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, logName + methodName);
        }
    }

    /// <summary>A call that returns text; null when the object is absent or the call threw.</summary>
    private static string? Ask<T>(T? service, string methodName, Func<T, string?> call)
        where T : class
    {
        if (service is null)
        {
            return null;
        }

        try
        {
            return call(service);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, logName + methodName);
            return null;
        }
    }

    /// <summary>The bridge's ad type for a type word of the SDK, in any case; an unknown word is <see cref="AdType.Null"/>.</summary>
    public static AdType GetAdType(string? adType) => adType?.ToLowerInvariant() switch
    {
        NativeNames.Rewarditial => AdType.Rewarditial,
        NativeNames.Interstitial => AdType.Interstitial,
        NativeNames.Rewarded => AdType.Rewarded,
        NativeNames.Banner => AdType.Banner,
        _ => AdType.Null,
    };

    /// <summary>
    /// Would open Google's mediation test suite for ad debugging. The desktop has no mediation and so
    /// no test suite: the call says so in the log and does nothing else.
    /// </summary>
    public static void ShowAdMobTestSuit(string? appId, bool forAdManager)
    {
        _ = appId;
        _ = forAdManager;
        Log.Info(logName + "ShowAdMobTestSuit: the mediation test suite does not exist on the desktop.");
    }

    /// <summary>The debug console's "test admob" command.</summary>
    public static void TestAdMob() => ShowAdMobTestSuit(null, false);
}

using Engine;

namespace Infrastructure;

/// <summary>
/// The one door for analytics events and remote configuration values. Without a back-end every
/// call is silent and remote reads give their defaults; a back-end that throws is logged and
/// never reaches the caller.
/// </summary>
public static partial class Analytics
{
    /// <summary>The back-end; the first one installed stays for the run.</summary>
    internal static IAnalytics? analytics;

    /// <summary>Where the facade asks whether the device is online; tests pin it.</summary>
    internal static Func<bool> internetReachable = static () => Application.InternetReachable;

    /// <summary>True when the device reports no internet reachability of any kind.</summary>
    public static bool IsOffline => !internetReachable();

    /// <summary>
    /// Installs the back-end and registers the remote-configuration fetch (pre-load 10) and the
    /// wait for it (post-load 80) with the loader. A missing instance, or a second one, is ignored.
    /// </summary>
    public static void Initialize(IAnalytics? analyticsInstance)
    {
        if (analyticsInstance == null || analytics != null)
        {
            return;
        }

        analytics = analyticsInstance;
        Log.Info("[Analytics] Initialized with analytic instance: " + analyticsInstance);
        Loader.AddPreloadAction(PreloadOrder, StartFetching);
        Loader.AddPostloadAction(PostloadOrder, WaitForRemoteConfig);
    }

    /// <summary>Back to a launch without a back-end, as a new process starts; for tests.</summary>
    internal static void Forget()
    {
        analytics = null;
        remoteConfigTries = 0;
        remoteConfigReceived = false;
        internetReachable = static () => Application.InternetReachable;
        Design.uniques.Clear();
    }

    /// <summary>Runs <paramref name="call"/> on the back-end, if any, logging and swallowing what it throws.</summary>
    private static void Call(string what, Action<IAnalytics> call)
    {
        if (analytics is not { } backend)
        {
            return;
        }

        try
        {
            call(backend);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "[Analytics] " + what);
        }
    }

    /// <summary>Reads through the back-end, or gives <paramref name="defaultValue"/> without one or when it throws.</summary>
    private static T Read<T>(string what, T defaultValue, Func<IAnalytics, T> read)
    {
        if (analytics is not { } backend)
        {
            return defaultValue;
        }

        try
        {
            return read(backend);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "[Analytics] " + what);
            return defaultValue;
        }
    }
}

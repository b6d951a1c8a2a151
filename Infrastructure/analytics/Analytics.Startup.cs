using Engine;
using Lumex;

namespace Infrastructure;

public static partial class Analytics
{
    internal const int PreloadOrder = 10;
    internal const int PostloadOrder = 80;

    /// <summary>Attempts in all, counting the first.</summary>
    internal const int MaxFetchTries = 5;

    /// <summary>Pause before another attempt, in milliseconds.</summary>
    internal const int RetryDelay = 1000;

    /// <summary>Longest the start-up waits for the configuration, in seconds of scaled game time.</summary>
    internal const float RemoteConfigWaitLimit = 3f;

    /// <summary>Fetch attempts made in this run.</summary>
    internal static int remoteConfigTries;

    /// <summary>Set once the fetch succeeded or was given up.</summary>
    internal static bool remoteConfigReceived;

    // The fetch runs alongside the downloads and the other start-up actions; only the wait at
    // post-load 80 holds the start-up for it.
    private static async Task StartFetching()
    {
        _ = WaitAndFetchRemoteConfig(0);
        await Awaitable.RealSeconds(0.001f).ConfigureAwait(true);
    }

    private static async Task WaitAndFetchRemoteConfig(int millisecondsDelay)
    {
        try
        {
            // Real time: a retry is about the network, and a frozen game must not stall it.
            if (millisecondsDelay > 0)
            {
                await Awaitable.RealSeconds(millisecondsDelay / 1000f).ConfigureAwait(true);
            }

            remoteConfigTries++;
            analytics?.FetchRemoteConfig(OnRemoteConfigReceived);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "[Analytics] FetchRemoteConfig");
        }
    }

    private static void OnRemoteConfigReceived(bool success)
    {
        if (!success && remoteConfigTries < MaxFetchTries)
        {
            _ = WaitAndFetchRemoteConfig(RetryDelay);
            return;
        }

        // Given up counts as received: every read then gives its default.
        remoteConfigReceived = true;
        var testName = RemoteConfig.Get("ab_test_name", "");
        var testVariant = RemoteConfig.Get("ab_test_variant", "");
        if (testName.Length > 0 && testVariant.Length > 0)
        {
            SetUserProperty(testName + "_variant", testVariant);
        }
    }

    private static async Task WaitForRemoteConfig()
    {
        Log.Info("[Analytics] Wait for remote config...");
        await StartupWait.While(() => !remoteConfigReceived, RemoteConfigWaitLimit).ConfigureAwait(true);
        Log.Info("[Analytics] Remote config received? " + (remoteConfigReceived ? "True" : "False"));

        SetUserProperty("internet", IsOffline ? "offline" : "online");
        SetUserProperty("market", "google");
        SetUserProperty("app_type", "standard");
    }

    private static void SetUserProperty(string key, string value) =>
        Call("SetUserProperty ", key, (key, value), static (backend, s) => backend.SetUserProperty(s.key, s.value));
}

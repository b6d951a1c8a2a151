namespace Orvanta;

public sealed partial class Orvanta
{
    /// <summary>The remote-configuration calls. A fetch is answered by "OnRemoteConfigFetched" or "OnRemoteConfigFetchFailed".</summary>
    public static class RemoteConfigCalls
    {
        public static void FetchRemoteConfig() => Send(objectRemoteConfig, NativeNames.FetchRemoteConfig, static c => c.Fetch());

        /// <summary>The fetched value of <paramref name="key"/>, else <paramref name="defaultValue"/>; null without the service object.</summary>
        public static string? GetRemoteConfigValue(string key, string defaultValue) =>
            Ask(objectRemoteConfig, NativeNames.GetRemoteConfigValue, c => c.GetValue(key, defaultValue));
    }
}

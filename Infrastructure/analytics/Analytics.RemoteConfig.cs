namespace Infrastructure;

public static partial class Analytics
{
    /// <summary>Typed remote values; a key the configuration lacks gives the caller's default.</summary>
    public static class RemoteConfig
    {
        public static int Get(string key, int defaultValue) =>
            Read("GetRemoteConfigValue " + key, defaultValue, backend => backend.GetRemoteConfigValue(key, defaultValue));

        public static string Get(string key, string defaultValue) =>
            Read("GetRemoteConfigValue " + key, defaultValue, backend => backend.GetRemoteConfigValue(key, defaultValue));
    }
}

namespace Orvanta;

/// <summary>The SDK's remote configuration. A fetch is answered by "fetched" or "fetch failed".</summary>
public interface INativeRemoteConfig
{
    void Fetch();

    /// <summary>At once: the fetched value of <paramref name="key"/>, else <paramref name="defaultValue"/>.</summary>
    string? GetValue(string key, string defaultValue);
}

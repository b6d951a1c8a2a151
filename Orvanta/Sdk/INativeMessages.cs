namespace Orvanta;

/// <summary>
/// Where the SDK sends its answers: one method per message, each with the message's one text
/// (an ad type word, a JSON record, a result word or a saved text). The SDK may call them on any
/// thread; the receiver hands the work to the main thread itself.
/// </summary>
public interface INativeMessages
{
    /// <summary>An ad type word.</summary>
    void OnAdLoaded(string adtype);

    /// <summary>An ad type word.</summary>
    void OnAdFailedToLoad(string adtype);

    /// <summary>An <see cref="AdShowModel"/> as JSON.</summary>
    void OnAdShowed(string json);

    /// <summary>An ad type word.</summary>
    void OnAdClosed(string adtype);

    /// <summary>An ad type word.</summary>
    void OnAdRewarded(string adtype);

    /// <summary>An <see cref="AdShowFailedModel"/> as JSON.</summary>
    void OnAdFailedToShow(string json);

    /// <summary>The fetched configuration as JSON.</summary>
    void OnRemoteConfigFetched(string json);

    /// <summary>Why the fetch failed.</summary>
    void OnRemoteConfigFetchFailed(string text);

    /// <summary>"true" or "false", any case.</summary>
    void OnSignInResult(string text);

    /// <summary>"true" or "false", any case.</summary>
    void OnSaveResult(string text);

    /// <summary>The saved text, empty when there is none.</summary>
    void OnLoadResult(string data);

    /// <summary>"true" or "false", any case.</summary>
    void OnRateAppResult(string text);

    /// <summary>A line of the SDK's own log; its first letter is its level (E error, W warning).</summary>
    void OnLogReceived(string log);
}

using System.Text.Json;
using Engine;

namespace Orvanta;

public sealed partial class Orvanta
{
    private static readonly JsonSerializerOptions modelJson = new() { IncludeFields = true };

    // The SDK calls these on its own threads: each one only logs, parses and queues. The
    // queued closure reads its slot when it runs, so a handler assigned in between still hears it.

    public void OnAdLoaded(string adtype)
    {
        Arrived(NativeNames.OnAdLoaded, adtype);
        CallInVanduThread(() => SafeInvoke(Events.OnAdLoaded, GetAdType(adtype)));
    }

    public void OnAdFailedToLoad(string adtype)
    {
        Arrived(NativeNames.OnAdFailedToLoad, adtype);
        CallInVanduThread(() => SafeInvoke(Events.OnAdLoadFailed, GetAdType(adtype)));
    }

    public void OnAdShowed(string json)
    {
        Arrived(NativeNames.OnAdShowed, json);
        if (Parse<AdShowModel>(NativeNames.OnAdShowed, json) is not { } model)
        {
            return;
        }

        model.format ??= "";
        model.network ??= "";
        model.response_id ??= "";
        CallInVanduThread(() => SafeInvoke(Events.OnAdShowed, GetAdType(model.format), model));
    }

    public void OnAdClosed(string adtype)
    {
        Arrived(NativeNames.OnAdClosed, adtype);
        CallInVanduThread(() => SafeInvoke(Events.OnAdClosed, GetAdType(adtype)));
    }

    public void OnAdRewarded(string adtype)
    {
        Arrived(NativeNames.OnAdRewarded, adtype);
        CallInVanduThread(() => SafeInvoke(Events.OnAdRewarded, GetAdType(adtype)));
    }

    public void OnAdFailedToShow(string json)
    {
        Arrived(NativeNames.OnAdFailedToShow, json);
        if (Parse<AdShowFailedModel>(NativeNames.OnAdFailedToShow, json) is not { } model)
        {
            return;
        }

        model.format ??= "";
        model.reason ??= "";
        CallInVanduThread(() => SafeInvoke(Events.OnAdShowFailed, GetAdType(model.format), model.reason));
    }

    public void OnRemoteConfigFetched(string json)
    {
        Arrived(NativeNames.OnRemoteConfigFetched, json);
        CallInVanduThread(() => SafeInvoke(Events.OnRemoteConfigFetched, json));
    }

    /// <summary>The SDK's text is only logged.</summary>
    public void OnRemoteConfigFetchFailed(string text)
    {
        Arrived(NativeNames.OnRemoteConfigFetchFailed, text);
        CallInVanduThread(() => SafeInvoke(Events.OnRemoteConfigFailed));
    }

    public void OnSignInResult(string text)
    {
        Arrived(NativeNames.OnSignInResult, text);
        var result = IsTrue(text);
        CallInVanduThread(() => SafeInvoke(Events.OnPlayServiceSigninResult, result));
    }

    public void OnSaveResult(string text)
    {
        Arrived(NativeNames.OnSaveResult, text);
        var result = IsTrue(text);
        CallInVanduThread(() => SafeInvoke(Events.OnPlayServiceSaveResult, result));
    }

    public void OnLoadResult(string data)
    {
        Arrived(NativeNames.OnLoadResult, data);
        CallInVanduThread(() => SafeInvoke(Events.OnPlayServiceLoadData, data));
    }

    public void OnRateAppResult(string text)
    {
        Arrived(NativeNames.OnRateAppResult, text);
        var result = IsTrue(text);
        CallInVanduThread(() => SafeInvoke(Events.OnRateAppResult, result));
    }

    /// <summary>"true" in any case is true; anything else, "yes" and "1" included, is false.</summary>
    private static bool IsTrue(string? text) => text?.ToLowerInvariant() == NativeNames.True;

    private static void Arrived(string message, string? text) => Log.Info(logName + message + " : " + text);

    /// <summary>The payload read as <typeparamref name="T"/>, or null with a logged error when it is not such JSON.</summary>
    private static T? Parse<T>(string message, string? json)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json ?? "", modelJson)
                ?? throw new JsonException("the payload is null");
        }
        catch (JsonException ex)
        {
            Log.Error(logName + message + ": can't read the payload: " + ex.Message);
            return null;
        }
    }
}

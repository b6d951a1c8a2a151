using System.Text.Json;
using Engine;

namespace Orvanta;

public sealed partial class Orvanta
{
    private static readonly JsonSerializerOptions modelJson = new() { IncludeFields = true };

    // The queued work of the messages that carry only a kind or a flag, made once for every value:
    // each still reads its slot when it runs, and a message costs no closure.
    private static readonly Action[] adLoaded = PerKind(static kind => () => SafeInvoke(Events.OnAdLoaded, kind));
    private static readonly Action[] adLoadFailed = PerKind(static kind => () => SafeInvoke(Events.OnAdLoadFailed, kind));
    private static readonly Action[] adClosed = PerKind(static kind => () => SafeInvoke(Events.OnAdClosed, kind));
    private static readonly Action[] adRewarded = PerKind(static kind => () => SafeInvoke(Events.OnAdRewarded, kind));
    private static readonly Action[] signInResult = PerFlag(static result => () => SafeInvoke(Events.OnPlayServiceSigninResult, result));
    private static readonly Action[] saveResult = PerFlag(static result => () => SafeInvoke(Events.OnPlayServiceSaveResult, result));
    private static readonly Action[] rateAppResult = PerFlag(static result => () => SafeInvoke(Events.OnRateAppResult, result));

    // The SDK calls these on its own threads: each one only logs, parses and queues. The
    // queued closure reads its slot when it runs, so a handler assigned in between still hears it.

    public void OnAdLoaded(string adtype)
    {
        Arrived(NativeNames.OnAdLoaded, adtype);
        CallInVanduThread(adLoaded[(int)GetAdType(adtype)]);
    }

    public void OnAdFailedToLoad(string adtype)
    {
        Arrived(NativeNames.OnAdFailedToLoad, adtype);
        CallInVanduThread(adLoadFailed[(int)GetAdType(adtype)]);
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
        CallInVanduThread(adClosed[(int)GetAdType(adtype)]);
    }

    public void OnAdRewarded(string adtype)
    {
        Arrived(NativeNames.OnAdRewarded, adtype);
        CallInVanduThread(adRewarded[(int)GetAdType(adtype)]);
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
        ArrivedOnce(NativeNames.OnRemoteConfigFetched, json);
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
        CallInVanduThread(signInResult[IsTrue(text) ? 1 : 0]);
    }

    public void OnSaveResult(string text)
    {
        Arrived(NativeNames.OnSaveResult, text);
        CallInVanduThread(saveResult[IsTrue(text) ? 1 : 0]);
    }

    public void OnLoadResult(string data)
    {
        ArrivedOnce(NativeNames.OnLoadResult, data);
        CallInVanduThread(() => SafeInvoke(Events.OnPlayServiceLoadData, data));
    }

    public void OnRateAppResult(string text)
    {
        Arrived(NativeNames.OnRateAppResult, text);
        CallInVanduThread(rateAppResult[IsTrue(text) ? 1 : 0]);
    }

    /// <summary>"true" in any case is true; anything else, "yes" and "1" included, is false.</summary>
    private static bool IsTrue(string? text) => text?.ToLowerInvariant() == NativeNames.True;

    /// <summary>The message's log line, kept for the next time the same message comes.</summary>
    private static void Arrived(string message, string? text) => Log.Info(LogLines.Join(logName, message, " : ", text));

    /// <summary>The log line of a message whose payload is a whole document, not worth keeping.</summary>
    private static void ArrivedOnce(string message, string? text) => Log.Info(logName + message + " : " + text);

    private static Action[] PerKind(Func<AdType, Action> make)
    {
        var actions = new Action[(int)AdType.Rewarditial + 1];
        for (var i = 0; i < actions.Length; i++)
        {
            actions[i] = make((AdType)i);
        }

        return actions;
    }

    private static Action[] PerFlag(Func<bool, Action> make) => [make(false), make(true)];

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

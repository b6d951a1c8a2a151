/*
 * Turns each SDK message into one line of text, queued in order of arrival, so a test can compare
 * whole runs as lists. The handlers hand their message name and unchanged text to Add, which puts
 * the current Frame in front.
 */
using System.Collections.Concurrent;
using Orvanta;

namespace OrvantaTests.Sdk;

/// <summary>Stands for the bridge's receiver: writes down each message with its text and the frame it came at.</summary>
public sealed class RecordingReceiver : INativeMessages
{
    /// <summary>
    /// Moved on by the test; left alone it stays 0 and the lines tell only the order.
    /// </summary>
    public int Frame { get; set; }

    public ConcurrentQueue<string> Lines { get; } = new();

    public void OnAdLoaded(string adtype) => Add(NativeNames.OnAdLoaded, adtype);

    public void OnAdFailedToLoad(string adtype) => Add(NativeNames.OnAdFailedToLoad, adtype);

    public void OnAdShowed(string json) => Add(NativeNames.OnAdShowed, json);

    public void OnAdClosed(string adtype) => Add(NativeNames.OnAdClosed, adtype);

    public void OnAdRewarded(string adtype) => Add(NativeNames.OnAdRewarded, adtype);

    public void OnAdFailedToShow(string json) => Add(NativeNames.OnAdFailedToShow, json);

    public void OnRemoteConfigFetched(string json) => Add(NativeNames.OnRemoteConfigFetched, json);

    public void OnRemoteConfigFetchFailed(string text) => Add(NativeNames.OnRemoteConfigFetchFailed, text);

    public void OnSignInResult(string text) => Add(NativeNames.OnSignInResult, text);

    public void OnSaveResult(string text) => Add(NativeNames.OnSaveResult, text);

    public void OnLoadResult(string data) => Add(NativeNames.OnLoadResult, data);

    public void OnRateAppResult(string text) => Add(NativeNames.OnRateAppResult, text);

    public void OnLogReceived(string log) => Add(NativeNames.OnLogReceived, log);

    /// <summary>
    /// RunAndRecord filters on the message name within this line, so the name has to stay part of
    /// it.
    /// </summary>
    private void Add(string message, string text) => Lines.Enqueue($"{Frame} {message} {text}");
}

using System.Collections.Concurrent;
using static Orvanta.Orvanta;

namespace OrvantaTests.Sdk;

/// <summary>Every ad slot of the bridge written down as one line, in the order the main thread raised them.</summary>
public sealed class SdkEvents
{
    public SdkEvents()
    {
        Events.OnAdLoaded = t => Lines.Enqueue("loaded " + t);
        Events.OnAdLoadFailed = t => Lines.Enqueue("load failed " + t);
        Events.OnAdShowed = (t, m) => Lines.Enqueue($"showed {t} {m.format} {m.network} {(m.response_id.Length > 0 ? "id" : "no id")}");
        Events.OnAdRewarded = t => Lines.Enqueue("rewarded " + t);
        Events.OnAdClosed = t => Lines.Enqueue("closed " + t);
        Events.OnAdShowFailed = (t, reason) => Lines.Enqueue($"show failed {t}: {reason}");
    }

    public ConcurrentQueue<string> Lines { get; } = new();

    public bool Has(string start) => Lines.Any(l => l.StartsWith(start, StringComparison.Ordinal));
}

/*
 * Pins down the rules of the queue between the bridge's message methods and the game's event
 * slots. A message method or CallInVanduThread only queues; the next frame drains the queue in
 * arrival order on the main loop. The slot is looked up at that moment, so a handler replaced in
 * between gets the message and an empty slot loses it. The constructor launches the bridge on a
 * fake SDK and runs one frame before each test.
 */
using Engine;
using OrvantaTests.Support;
using static Orvanta.Orvanta;

namespace OrvantaTests.Core;

public sealed class QueueTests : BridgeTestBase
{
    public QueueTests()
    {
        _ = new FakeNimbra();
        LaunchBridgeOnly();
        Host.RunFrames(1);
    }

    [Fact]
    public void MessagesOfOneFrameAreRaisedInArrivalOrderAtTheNextDrain()
    {
        var raised = new List<string>();
        Events.OnAdLoaded = t => raised.Add("loaded " + t);
        Events.OnAdClosed = t => raised.Add("closed " + t);

        // Closed arrives before loaded although its slot was filled second, so the expected order
        // can come only from arrival.
        Bridge.OnAdClosed("rewarded");
        Bridge.OnAdLoaded("interstitial");
        Assert.Empty(raised);
        Host.RunFrames(1);

        Assert.Equal(["closed Rewarded", "loaded Interstitial"], raised);
        // A further frame shows that drained messages are not raised again.
        Host.RunFrames(1);
        Assert.Equal(2, raised.Count);
    }

    [Fact]
    public void MessagesOfAKindOrAFlagArriveWithoutGarbageOnceEachCameOnce()
    {
        var raised = new List<string>();
        Events.OnAdLoaded = t => raised.Add("loaded " + t);
        Events.OnAdClosed = t => raised.Add("closed " + t);
        Events.OnPlayServiceSaveResult = ok => raised.Add("saved " + ok);

        static void Arrive()
        {
            Bridge.OnAdLoaded("banner");
            Bridge.OnAdClosed("interstitial");
            Bridge.OnSaveResult("true");
        }

        // The first round pays for whatever is allocated only once, so the measured round shows
        // the steady cost.
        Arrive();
        Host.RunFrames(1);

        // The test's own log capture keeps every line, which costs; the game's log does not.
        Log.Dispose();
        // A level above the defined ones keeps log text out of the measurement.
        Engine.Log.MinimumLevel = (LogLevel)int.MaxValue;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Arrive();
        // The reading stops before the frame runs, because the handlers build strings and would
        // allocate. Only arrival is measured, and only on this thread.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Engine.Log.MinimumLevel = LogLevel.Info;
        Host.RunFrames(1);

        Assert.Equal(0, allocated);
        Assert.Equal(["loaded Banner", "closed Interstitial", "saved True", "loaded Banner", "closed Interstitial", "saved True"], raised);
    }

    [Fact]
    public void TheSlotIsReadWhenTheMessageIsRaisedNotWhenItArrived()
    {
        var raised = new List<string>();
        Events.OnAdRewarded = t => raised.Add("old " + t);

        Bridge.OnAdRewarded("rewarded");
        // Replacing the slot between arrival and drain tells the two moments apart: a handler
        // captured on arrival would give "old Rewarded".
        Events.OnAdRewarded = t => raised.Add("new " + t);
        Bridge.OnAdLoaded("banner");
        Host.RunFrames(1);

        Assert.Equal(["new Rewarded"], raised);
    }

    /// <summary>
    /// The drain continues until the queue is empty, including actions added while it runs. The
    /// nested action goes to the tail, after "second", yet reports the same frame number.
    /// </summary>
    [Fact]
    public void AnActionQueuedDuringTheDrainRunsInTheSamePassAfterTheOthers()
    {
        var order = new List<string>();
        Bridge.CallInVanduThread(() =>
        {
            order.Add("first");
            Bridge.CallInVanduThread(() => order.Add("queued by first, frame " + Time.FrameCount));
        });
        Bridge.CallInVanduThread(() => order.Add("second, frame " + Time.FrameCount));

        Host.RunFrames(1);

        var frame = Time.FrameCount;
        Assert.Equal(["first", $"second, frame {frame}", $"queued by first, frame {frame}"], order);
    }

    /// <summary>
    /// A plain multicast call stops at the first exception, so the second handler runs only if the
    /// handlers are called one by one. Each failure is logged by itself, which gives two "broken"
    /// entries.
    /// </summary>
    [Fact]
    public void AThrowingHandlerOrActionIsLoggedAndTheRestStillRun()
    {
        var ran = new List<string>();
        Events.OnAdLoaded = _ => throw new InvalidOperationException("broken handler");
        Events.OnAdLoaded += t => ran.Add("second handler " + t);
        Bridge.OnAdLoaded("banner");
        Bridge.CallInVanduThread(() => throw new InvalidOperationException("broken action"));
        Bridge.CallInVanduThread(() => ran.Add("next action"));

        Host.RunFrames(1);

        Assert.Equal(["second handler Banner", "next action"], ran);
        Assert.Equal(2, Log.Texts(LogLevel.Exception).Count(t => t.Contains("broken", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The message is consumed by the drain even though nobody listens, so a handler set afterwards
    /// does not receive it, and the empty slot causes no exception.
    /// </summary>
    [Fact]
    public void AMessageWithAnEmptySlotIsDropped()
    {
        Bridge.OnAdLoaded("banner");
        Host.RunFrames(1);

        var raised = new List<AdType>();
        Events.OnAdLoaded = raised.Add;
        Host.RunFrames(1);

        Assert.Empty(raised);
        Assert.Empty(Log.Texts(LogLevel.Exception));
    }
}

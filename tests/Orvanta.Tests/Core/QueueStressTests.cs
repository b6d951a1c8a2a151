/*
 * Floods the bridge's message queue from eight threads while the main loop drains it, and checks
 * that no message is lost, doubled, reordered within its thread or raised off the main thread.
 * Each text is "producer:index", so the handler can check it against that producer's last index.
 * The handler's dictionary and counters have no lock, because they rely on the handler running on
 * the main thread alone.
 */
using OrvantaTests.Support;
using static Orvanta.Orvanta;

namespace OrvantaTests.Core;

public sealed class QueueStressTests : BridgeTestBase
{
    private const int Producers = 8;
    private const int MessagesEach = 500;

    [Fact]
    public void MessagesFromManyThreadsWhileTheMainLoopDrainsAreEachRaisedOnceInTheirThreadsOrder()
    {
        var fake = new FakeNimbra();
        LaunchBridgeOnly();
        var receiver = fake.Receiver!;
        Host.RunFrames(1);
        var mainThread = Environment.CurrentManagedThreadId;
        var seen = new Dictionary<string, int>();
        // Starting at -1 makes index 0 the first one expected; "3:17" is in order only if
        // lastIndex[3] is 16.
        var lastIndex = Enumerable.Repeat(-1, Producers).ToArray();
        var outOfOrder = 0;
        var offMainThread = 0;
        Events.OnPlayServiceLoadData = text =>
        {
            offMainThread += Environment.CurrentManagedThreadId == mainThread ? 0 : 1;
            seen[text] = seen.GetValueOrDefault(text) + 1;
            var parts = text.Split(':');
            var (producer, index) = (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
            outOfOrder += index == lastIndex[producer] + 1 ? 0 : 1;
            lastIndex[producer] = index;
        };

        using var go = new ManualResetEventSlim();
        var threads = Enumerable.Range(0, Producers).Select(p => new Thread(() =>
        {
            go.Wait();
            for (var i = 0; i < MessagesEach; i++)
            {
                receiver.OnLoadResult($"{p}:{i}");
            }
        })).ToList();
        // The threads wait at the gate, so they start sending together and compete for the queue.
        threads.ForEach(t => t.Start());
        go.Set();

        // Both conditions are needed: a finished thread may leave messages in the queue. A
        // duplicate does not raise seen.Count, so two more frames run to let late ones show up in
        // the counts.
        RunUntil(() => threads.All(t => !t.IsAlive) && seen.Count == Producers * MessagesEach, maxFrames: 5_000);
        Host.RunFrames(2);

        Assert.Equal(Producers * MessagesEach, seen.Count);
        Assert.All(seen.Values, count => Assert.Equal(1, count));
        Assert.Equal(0, outOfOrder);
        Assert.Equal(0, offMainThread);
        Assert.All(lastIndex, last => Assert.Equal(MessagesEach - 1, last));
    }
}
